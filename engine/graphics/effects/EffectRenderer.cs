namespace Engine;

/// <summary>Where a picture is taken from.</summary>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static Viewpoint Of(in Matrix4x4 pose) =>
        new(pose.Translation, pose.X.AsVector3().Normalized, pose.Y.AsVector3().Normalized, pose.Z.AsVector3().Normalized);
}

/// <summary>A renderer whose see-through triangles are made anew for every picture. All of them share one texture.</summary>
public abstract class EffectRenderer : Renderer
{
    /// <summary>A longer move within one frame is a teleport, which leaves nothing on the way.</summary>
    protected const float LongestMoveMetres = 20;

    /// <summary>What lies on the ground is drawn this share of the way nearer the eye, so that the ground does not cut it.</summary>
    const float GroundBias = 0.025f;

    /// <summary>Such effects are drawn before everything else that is see-through.</summary>
    public abstract bool LiesOnGround { get; }

    /// <summary>Adds triangles in world space.</summary>
    public abstract void Draw(UiDrawList triangles, in Viewpoint eye);

    protected static Vector3 AboveGround(Vector3 point, in Viewpoint eye) => Vector3.Lerp(point, eye.Position, GroundBias);

    /// <param name="glow">In 0..1: how far the colour is added to what lies behind instead of covering it.</param>
    protected static uint Premultiplied(Colour colour, float opacity, float glow = 0)
    {
        var faded = (colour with { A = colour.A * opacity }).Premultiplied;
        return (faded with { A = faded.A * (1 - glow) }).Packed;
    }

    /// <summary>Corners go round from the shape's bottom left.</summary>
    protected static void Quad(UiDrawList triangles, EffectShape shape, uint colour, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var cell = EffectShapes.CellOf(shape);
        Quad(triangles, new(a, cell.At(new(0, 1)), colour), new(b, cell.Min, colour),
            new(c, cell.At(new(1, 0)), colour), new(d, cell.Max, colour));
    }

    protected static void Quad(UiDrawList triangles, UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        triangles.Triangle(EffectShapes.Sheet, Screen.Area, a, b, c);
        triangles.Triangle(EffectShapes.Sheet, Screen.Area, a, c, d);
    }
}
