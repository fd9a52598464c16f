using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A solid collider without a body, as the solver holds it.</summary>
sealed class Scenery
{
    readonly HullShape? shape;
    int seenPose;

    public Scenery(Collider collider, World world)
    {
        (Collider, Solved) = (collider, world.CreateRigidBody());
        (Solved.Tag, Solved.MotionType, Solved.Friction) = (collider, MotionType.Static, 0);
        Place();
        if (collider is MeshCollider { Mesh: var mesh }) Solved.AddShapes(Triangles(mesh), MassInertiaUpdateMode.Preserve);
        else Solved.AddShape(shape = new(collider, collider.Hull), MassInertiaUpdateMode.Preserve);
        Solved.SetActivationState(false);
    }

    public Collider Collider { get; }
    public RigidBody Solved { get; }

    public void FollowObject()
    {
        if (seenPose == Collider.Object.PoseVersion) return;
        shape?.Hull = Collider.Hull;
        Place();
    }

    void Place()
    {
        (Solved.Position, Solved.Orientation) = (Collider.Object.Position, Collider.Object.Rotation);
        seenPose = Collider.Object.PoseVersion;
    }

    // Given corner by corner, equal points are welded, which is how the solver knows a seam from an edge.
    IEnumerable<RigidBodyShape> Triangles(Mesh mesh)
    {
        var scale = Collider.Object.Scale;
        var triangles = new JTriangle[mesh.TriangleCount];
        for (var i = 0; i < triangles.Length; i++) triangles[i] = new(Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
        return TriangleShape.CreateAllShapes(new TriangleMesh(triangles.AsSpan(), true));

        JVector Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position * scale;
    }
}
