namespace Engine;

/// <summary>Collects triangles into a <see cref="Mesh"/>. Corners are given clockwise as seen from the front.</summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    /// <summary>Gives the vertex's index, for <see cref="Triangle(int, int, int)"/>.</summary>
    public int Add(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c) => indices.AddRange(a, b, c);

    public void Quad(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);

    /// <summary>A flat convex face of one colour.</summary>
    public void Face(Colour colour, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[2] - corners[0], corners[^1] - corners[1]).Normalized;
        var first = vertices.Count;
        foreach (var corner in corners) Add(new(corner, normal, colour.Packed));
        for (var i = 2; i < corners.Length; i++) Triangle(first, first + i - 1, first + i);
    }

    /// <summary>Merges a placed copy of another mesh, which may be mirrored.</summary>
    public void Append(Mesh mesh, Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, normals).Normalized;
            Add(vertex with { Position = Vector3.Transform(vertex.Position, placement), Normal = normal });
        }
        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            Triangle(first + mesh.Indices[i], first + mesh.Indices[i + second], first + mesh.Indices[i + third]);
        }
    }

    public Mesh Build() => new([.. vertices], [.. indices]);
}
