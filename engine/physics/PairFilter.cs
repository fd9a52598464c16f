using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>Tells the solver which pairs of nearby shapes are worth its closer look.</summary>
sealed class PairFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    const float MarginMetres = 0.03f;

    public bool Filter(IDynamicTreeProxy one, IDynamicTreeProxy other) =>
        layers.Meet(HullShape.ColliderOf(one), HullShape.ColliderOf(other)) && (one, other) switch
        {
            (HullShape hull, TriangleShape triangle) => MayReach(hull, triangle),
            (TriangleShape triangle, HullShape hull) => MayReach(hull, triangle),
            _ => true,
        };

    // A car skims dozens of triangles in each step, and sweeping it against them all would cost a third of a race.
    static bool MayReach(HullShape shape, TriangleShape triangle)
    {
        var body = shape.RigidBody!;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var hull = shape.Hull.Placed(body.Position, body.Orientation);
        var gap = Vector3.Dot(hull.FarthestAlong(-normal) - (Vector3)a, normal);
        var swing = Vector3.Cross(body.AngularVelocity, normal).Length() * (shape.Hull.Centre.Length() + hull.HalfSize.Length());
        return gap < (swing + MathF.Max(0, -Vector3.Dot(body.Velocity, normal))) * Clock.PhysicsStep + MarginMetres;
    }
}
