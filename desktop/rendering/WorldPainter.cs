using Raylib_cs;

namespace Desktop;

/// <summary>Takes one picture of the 3D world: solid things, the sky behind them, all that is see-through, then canvases.</summary>
sealed class WorldPainter(Gpu gpu, TrianglePainter triangles)
{
    readonly DrawQueue queue = new();
    readonly SurfacePainter surfaces = new(gpu);
    readonly SkyPainter skies = new(gpu);
    readonly UiDrawList unlit = new();

    /// <summary>The stills on canvases in the world. None can be taken in mid-picture, so they show a frame late.</summary>
    public List<ModelPicture> StillsShown { get; } = [];

    /// <summary>The cameras' pictures on meshes in view, which likewise show a frame late.</summary>
    public HashSet<RenderTexture> LivePicturesShown { get; } = [];

    /// <summary>Gives a scratch texture with the picture, its edges not yet smoothed.</summary>
    public GpuTexture Draw(Camera camera, int width, int height)
    {
        var view = View.Of(camera);
        queue.Fill(Renderer.Running, camera.Sees, view);
        var picture = DrawQueued(view, camera.Sky ?? Sky.Studio, camera.Sky is null ? camera.Background : null, width, height);
        Canvases.DrawWorld(unlit, camera);
        foreach (var batch in unlit.Batches)
        {
            if (batch.Texture is ModelPicture still) StillsShown.Add(still);
        }
        FlushUnlit(view);
        return picture;
    }

    public GpuTexture Draw(IReadOnlyList<Renderer> renderers, in View view, int size, Sky? sky = null)
    {
        queue.Fill(renderers, LayerMask.All, view);
        return DrawQueued(view, sky ?? Sky.Studio, sky is null ? Colour.Clear : null, size, size);
    }

    GpuTexture DrawQueued(in View view, Sky sky, Colour? background, int width, int height)
    {
        var picture = gpu.Scratch(width, height);
        picture.DrawInto(withDepth: true);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Viewport.Clear(background ?? sky.Horizon);

        Rlgl.DisableColorBlend();
        surfaces.Begin(view, sky);
        foreach (var item in queue.Solid) DrawMesh(item);

        Rlgl.DisableDepthMask();
        if (background is null) skies.Draw(view.InPerspective, sky);
        DrawSeeThrough(view, sky);
        queue.Clear();
        return picture;
    }

    // Effects pile up in one list for as long as no mesh comes between them.
    void DrawSeeThrough(in View view, Sky sky)
    {
        Rlgl.EnableColorBlend();
        surfaces.Begin(view, sky);
        foreach (var item in queue.SeeThrough)
        {
            if (item.Renderer is EffectRenderer effect)
            {
                effect.Draw(unlit, view.Eye);
                continue;
            }
            if (FlushUnlit(view)) surfaces.Begin(view, sky);
            DrawMesh(item);
        }
        FlushUnlit(view);
    }

    void DrawMesh(in DrawItem item)
    {
        if (item.Renderer.Material.Texture is RenderTexture { IsReleased: false } live) LivePicturesShown.Add(live);
        surfaces.Draw((MeshRenderer)item.Renderer, item.Mesh!);
    }

    bool FlushUnlit(in View view)
    {
        if (unlit.Vertices.IsEmpty) return false;
        triangles.Draw(unlit, view.ViewProjection);
        unlit.Clear();
        return true;
    }
}
