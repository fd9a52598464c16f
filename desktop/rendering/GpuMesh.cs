/*
 * Copies a mesh to the card once, on construction, and draws from that copy until disposed, with
 * or without an index buffer.
 */
using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>A mesh's vertices and indices on the graphics card.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly uint array, vertexBuffer, indexBuffer;
    readonly int cornerCount;

    public GpuMesh(Mesh mesh)
    {
        // The library draws with 16-bit indices only, so a larger mesh goes without any.
        var isIndexed = mesh.Vertices.Length <= ushort.MaxValue;
        // Without indices each corner needs a vertex of its own, in index order: indices 0, 1, 2,
        // 2, 1, 3 would turn four vertices into six.
        var vertices = isIndexed ? mesh.Vertices : Array.ConvertAll(mesh.Indices, index => mesh.Vertices[index]);
        cornerCount = mesh.Indices.Length;
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* first = vertices) vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(Vertex), false);
        VertexLayout.Describe(
            VertexField.Floats(3), VertexField.Floats(3), VertexField.Colour, VertexField.Floats(2), VertexField.Bytes);
        // Leaves indexBuffer at zero, by which Draw knows to go without indices.
        if (!isIndexed) return;
        fixed (ushort* first = Array.ConvertAll(mesh.Indices, index => (ushort)index))
        {
            // The vertex array, still bound here, remembers this buffer, so Draw binds only the
            // array.
            indexBuffer = Rlgl.LoadVertexBufferElement(first, cornerCount * sizeof(ushort), false);
        }
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        if (indexBuffer == 0) Rlgl.DrawVertexArray(0, cornerCount);
        else Rlgl.DrawVertexArrayElements(0, cornerCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        // Zero for a mesh without indices, which OpenGL ignores.
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
