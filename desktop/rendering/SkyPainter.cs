/*
 * Draws the dome first, which needs no blending, then blends the sun and the cloud banks over it.
 * The sun and clouds share one routine that turns a mesh about the eye, skips it if out of view
 * and replaces the viewProjection uniform. Blending stays on afterwards.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Fills what the solid world has left empty with sky, sun and slowly drifting clouds.</summary>
sealed class SkyPainter(Gpu gpu)
{
    const double CloudLapSeconds = 1500;

    static readonly Colour sunColour = Colour.Hex(0xFFF9D6);

    readonly ShaderProgram program = new("sky");

    public void Draw(in View view, Sky sky)
    {
        Rlgl.DisableBackfaceCulling();
        program.Use();
        program.Set("horizon", sky.Horizon);
        program.Set("zenith", sky.Zenith);
        program.Set("viewProjection", view.ViewProjection);
        gpu.Draw(SkyMeshes.Dome);

        Rlgl.EnableColorBlend();
        program.Set("clouds", sunColour);
        DrawTurned(SkyMeshes.Sun, Matrix4x4.CreateFromQuaternion(Quaternion.Facing(sky.SunDirection)), view);
        program.Set("clouds", sky.Clouds);
        // One full turn takes 1500 seconds, so 375 seconds give a quarter turn. The remainder is
        // taken in double, before the cast, to keep the motion smooth however large the clock
        // grows.
        var drift = Matrix4x4.CreateRotationY((float)(Clock.Now / CloudLapSeconds % 1) * MathF.Tau);
        foreach (var bank in SkyMeshes.CloudBanks) DrawTurned(bank, drift, view);
    }

    void DrawTurned(Engine.Mesh mesh, in Matrix4x4 turn, in View view)
    {
        if (!view.Sees(mesh.Bounds.Transformed(turn with { Translation = view.Eye.Position }))) return;
        program.Set("viewProjection", turn * view.ViewProjection);
        gpu.Draw(mesh);
    }
}
