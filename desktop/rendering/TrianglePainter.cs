using Raylib_cs;

namespace Desktop;

/// <summary>Draws lists of unlit triangles that change every frame.</summary>
sealed unsafe class TrianglePainter(Gpu gpu)
{
    readonly ShaderProgram program = new("flat");
    readonly uint array = Rlgl.LoadVertexArray();
    uint buffer;

    /// <param name="screen">The window pixels that the screen covers, to cut each batch to its rectangle. None: no cutting.</param>
    public void Draw(UiDrawList list, in Matrix4x4 viewProjection, Rect? screen = null)
    {
        if (list.Vertices.IsEmpty) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        program.Use();
        program.Set("viewProjection", viewProjection);
        Upload(list.Vertices);
        if (screen is not null) Rlgl.EnableScissorTest();
        foreach (var batch in list.Batches)
        {
            if (!gpu.Bind(batch.Texture)) continue;
            if (screen is { } area) Cut(batch.Clip.Overlap(Screen.Area), area);
            Rlgl.DrawVertexArray(batch.FirstVertex, batch.VertexCount);
            gpu.CountDraw(batch.VertexCount / 3);
        }
        Rlgl.DisableScissorTest();
    }

    static void Cut(Rect clip, Rect area)
    {
        var (min, max) = (Vector2.Round(area.At(clip.Min / Screen.Size)), Vector2.Round(area.At(clip.Max / Screen.Size)));
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    // A new buffer each time: writing over the old one would wait for the card to finish drawing from it.
    void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        fixed (UiVertex* first = vertices) buffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(UiVertex), true);
        VertexLayout.Describe(VertexField.Floats(3), VertexField.Floats(2), VertexField.Colour);
    }
}
