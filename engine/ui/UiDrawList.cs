using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A corner of a UI triangle. Its colour is premultiplied, as the textures are.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct UiVertex(Vector3 Position, Vector2 Uv, uint Colour);

/// <summary>Consecutive triangles with one texture, cut to a rectangle of the screen.</summary>
public readonly record struct UiBatch(Texture Texture, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>A frame's UI as plain triangles, three vertices each, back to front and visible from both sides.</summary>
public sealed class UiDrawList
{
    readonly List<UiVertex> vertices = [];
    readonly List<UiBatch> batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Whether the triangles leave nothing of the world to be seen.</summary>
    public bool HidesWorld { get; internal set; }

    public void Clear()
    {
        HidesWorld = false;
        vertices.Clear();
        batches.Clear();
    }

    public void Triangle(Texture texture, Rect clip, UiVertex a, UiVertex b, UiVertex c)
    {
        var continuesBatch = batches is [.., var last] && last.Texture == texture && last.Clip == clip;
        if (!continuesBatch) batches.Add(new(texture, clip, vertices.Count, 0));
        vertices.AddRange(a, b, c);
        batches[^1] = batches[^1] with { VertexCount = batches[^1].VertexCount + 3 };
    }
}
