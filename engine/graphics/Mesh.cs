using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Which of the material's colours multiplies a vertex's own, so that one mesh serves many colour schemes.</summary>
public enum Paint : byte { Fixed, Main, Accent }

[StructLayout(LayoutKind.Sequential, Pack = 4)]
public record struct Vertex(Vector3 Position, Vector3 Normal, uint Colour, Vector2 Uv = default, Paint Paint = Paint.Fixed)
{
    /// <summary>For a skinned mesh: two of the renderer's bones, and the second one's share out of 255.</summary>
    public byte Bone, SecondBone, SecondBoneWeight;
}

/// <summary>
/// Triangles that never change. A triangle a, b, c faces along (b - a) × (c - a), which on screen is clockwise.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>For a skinned mesh: from the mesh's space into each bone's, in the pose it was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    public int TriangleCount => Indices.Length / 3;
}
