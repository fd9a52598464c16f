using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A solid collider without a body, as the solver holds it.</summary>
sealed class Scenery
{
    readonly HullShape? shape;
    readonly List<SceneryTriangle> triangles = [];
    int seenPose;

    public Scenery(Collider collider, World world)
    {
        (Collider, Solved) = (collider, world.CreateRigidBody());
        (Solved.Tag, Solved.MotionType, Solved.Friction) = (collider, MotionType.Static, 0);
        Place();
        if (collider is MeshCollider { Mesh: var mesh })
        {
            triangles.AddRange(Triangles(mesh));
            Solved.AddShapes(triangles, MassInertiaUpdateMode.Preserve);
            FollowBody();
        }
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
        FollowBody();
    }

    void FollowBody()
    {
        foreach (var triangle in triangles) triangle.FollowBody();
    }

    // Given corner by corner, equal points are welded, which is how the solver knows a seam from an edge.
    IEnumerable<SceneryTriangle> Triangles(Mesh mesh)
    {
        var scale = Collider.Object.Scale;
        var corners = new JTriangle[mesh.TriangleCount];
        for (var i = 0; i < corners.Length; i++) corners[i] = new(Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
        var welded = new TriangleMesh(corners.AsSpan(), true);
        return Enumerable.Range(0, welded.Indices.Length).Select(index => new SceneryTriangle(Collider, welded, index));

        JVector Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position * scale;
    }
}

/// <summary>
/// A triangle of a scenery mesh. It keeps its place in the world, which rays and the pair filter ask of it far more often
/// than scenery moves. The corners are the solver's own, so what is worked out from them is exactly what it was each time.
/// </summary>
sealed class SceneryTriangle(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public Collider Collider => collider;

    public Vector3 A { get; private set; }
    public Vector3 B { get; private set; }
    public Vector3 C { get; private set; }

    /// <summary>Across the sides from the first corner, towards the front, as long as twice the triangle's area.</summary>
    public Vector3 Face { get; private set; }
    public float FaceLength { get; private set; }

    /// <summary>The face's unit normal, and in its plane the unit normals of the sides from A to B, B to C and C to A.</summary>
    public Vector3 Normal { get; private set; }
    public (Vector3 AB, Vector3 BC, Vector3 CA) Sides { get; private set; }

    public void FollowBody()
    {
        GetWorldVertices(out var a, out var b, out var c);
        (A, B, C) = (a, b, c);
        Face = Vector3.Cross(B - A, C - A);
        FaceLength = Face.Length();
        Normal = Vector3.Normalize(Face);
        Sides = (Side(A, B), Side(B, C), Side(C, A));

        Vector3 Side(Vector3 from, Vector3 to) => Vector3.Normalize(Vector3.Cross(to - from, Normal));
    }
}
