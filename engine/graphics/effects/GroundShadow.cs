namespace Engine;

/// <summary>A soft dark patch on the ground straight below its object, fainter the higher that flies.</summary>
public sealed class GroundShadow : EffectRenderer
{
    const float GoneAtMetres = 25;

    static readonly Colour shade = new(0.05f, 0.07f, 0.2f, 0.45f);

    /// <summary>Width and length, in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The layers whose colliders it falls on. None: it lies at the object's own feet.</summary>
    public LayerMask FallsOn { get; set; }

    public override bool LiesOnGround => true;

    public override void Draw(UiDrawList triangles, in Viewpoint eye)
    {
        var pose = Object.DrawMatrix;
        var (centre, normal) = (pose.Translation, Vector3.Up);
        var across = Vector3.Cross(normal, pose.Z.AsVector3()).Normalized;
        var along = Vector3.Cross(across, normal) * (Size.Y / 2);
        across *= Size.X / 2;
        var opacity = 1 - Maths.Clamp01((pose.Translation.Y - centre.Y) / GoneAtMetres);
        Quad(triangles, EffectShape.Pad, Premultiplied(shade, opacity),
            AboveGround(centre - across - along, eye), AboveGround(centre - across + along, eye),
            AboveGround(centre + across + along, eye), AboveGround(centre + across - along, eye));
    }
}
