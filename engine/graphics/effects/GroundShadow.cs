namespace Engine;

/// <summary>A soft dark patch on the ground straight below its object, fainter the higher that flies.</summary>
public sealed class GroundShadow : EffectRenderer
{
    const float GoneAtMetres = 25;

    /// <summary>The search for the ground starts this far up, since a car's origin may dip into the road.</summary>
    const float LeadMetres = 1;

    /// <summary>The patch is half as dark at <see cref="Size"/>, and fades out this many times as far.</summary>
    const float WithSoftEdge = 1.3f;

    static readonly Colour shade = new(0.05f, 0.07f, 0.2f, 0.4f);

    /// <summary>Width and length, in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Lies at the object's origin instead of falling on a collider, for a figure that stands on nothing solid.</summary>
    public bool StaysAtFeet { get; set; }

    public override bool LiesOnGround => true;

    public override void Draw(UiDrawList triangles, in Viewpoint eye)
    {
        var pose = Object.DrawMatrix;
        if (GroundBelow(pose.Translation) is not var (centre, normal)) return;
        var across = Vector3.Cross(normal, pose.Z.AsVector3()).Normalized;
        var along = Vector3.Cross(across, normal) * (Size.Y / 2 * WithSoftEdge);
        across *= Size.X / 2 * WithSoftEdge;
        var opacity = 1 - Maths.Clamp01((pose.Translation.Y - centre.Y) / GoneAtMetres);
        Quad(triangles, EffectShape.Pad, Premultiplied(shade, opacity),
            AboveGround(centre - across - along, eye), AboveGround(centre - across + along, eye),
            AboveGround(centre + across + along, eye), AboveGround(centre + across - along, eye));
    }

    (Vector3 Point, Vector3 Normal)? GroundBelow(Vector3 point)
    {
        if (StaysAtFeet) return (point, Vector3.Up);
        var hit = Simulation.Current.Rays.Scenery(point + Vector3.Up * LeadMetres, Vector3.Down, GoneAtMetres, Object.LayerBit);
        return hit is { } ground ? (ground.Point, ground.Normal) : null;
    }
}
