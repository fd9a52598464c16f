using Jitter2.Collision;

namespace Engine;

/// <summary>Tells the solver which pairs of nearby shapes are worth its closer look.</summary>
sealed class PairFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    /// <summary>
    /// The solver's own searches, far from the origin, find contact up to a millimetre early; five times that turns away no
    /// pair that it would have touched, so the race is the same, only quicker.
    /// </summary>
    const float MarginMetres = 0.005f;

    public bool Filter(IDynamicTreeProxy one, IDynamicTreeProxy other) =>
        layers.Meet(HullShape.ColliderOf(one), HullShape.ColliderOf(other)) && (one, other) switch
        {
            (HullShape hull, SceneryTriangle triangle) => MayReach(hull, triangle),
            (SceneryTriangle triangle, HullShape hull) => MayReach(hull, triangle),
            _ => true,
        };

    // A car skims dozens of triangles in each step, and sweeping it against them all would cost a third of a race. A ball
    // rolls over the neighbours of the triangle under it, so beside the face, each edge may also show it out of reach.
    static bool MayReach(HullShape shape, SceneryTriangle triangle)
    {
        var body = shape.RigidBody!;
        var hull = shape.Hull.Placed(body.Position, body.Orientation);
        var arm = shape.Hull.Centre.Length() + hull.HalfSize.Length();
        var (ab, bc, ca) = triangle.Sides;
        return IsWithinReach(triangle.Normal, triangle.A)
            && IsWithinReach(ab, triangle.A)
            && IsWithinReach(bc, triangle.B)
            && IsWithinReach(ca, triangle.C);

        // Whether the hull, moving as it does, can come within the margin of the side of this plane that holds the triangle.
        bool IsWithinReach(Vector3 outwards, Vector3 onPlane)
        {
            var gap = Vector3.Dot(hull.FarthestAlong(-outwards) - onPlane, outwards);
            var swing = Vector3.Cross(body.AngularVelocity, outwards).Length() * arm;
            return gap < (swing + MathF.Max(0, -Vector3.Dot(body.Velocity, outwards))) * Clock.PhysicsStep + MarginMetres;
        }
    }
}
