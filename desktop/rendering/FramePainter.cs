using Raylib_cs;

namespace Desktop;

/// <summary>Puts a frame together: the pictures that the UI shows, the world, and the UI over it.</summary>
sealed class FramePainter
{
    static readonly Colour bars = Colour.Hex(0x14162B);

    /// <summary>From screen pixels to the viewport. Depth is dropped, so that an element may turn about any axis.</summary>
    static readonly Matrix4x4 screenProjection =
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

    readonly Gpu gpu = new();
    readonly UiDrawList ui = new();
    readonly TrianglePainter triangles;
    readonly WorldPainter world;
    readonly EdgeSmoother smoother;
    readonly PictureTaker pictures;

    public FramePainter()
    {
        triangles = new(gpu);
        world = new(gpu, triangles);
        smoother = new(gpu);
        pictures = new(gpu, world, smoother);
        pictures.Rehearse();
        // The library skips a mode that it believes is set, and remembers the one from an earlier window.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <param name="area">The window pixels that the screen covers.</param>
    /// <param name="mostStills">How many stills of models may be taken for this frame.</param>
    public FrameStatistics Draw(Rect area, int mostStills)
    {
        var (width, height, pixelsPerUnit) = ((int)area.Width, (int)area.Height, area.Height / Screen.Height);
        ui.Clear();
        Canvases.Draw(ui, pixelsPerUnit);
        // While the card is drawing from none of them.
        foreach (var batch in ui.Batches) gpu.Update(batch.Texture);
        pictures.TakeThoseIn(ui, pixelsPerUnit, mostStills);
        var picture = !ui.HidesWorld && CameraChoice.Into(null) is { } camera ? world.Draw(camera, width, height) : null;

        Rlgl.DisableFramebuffer();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport((int)area.X, (int)area.Y, width, height);
        Viewport.Clear(bars);
        if (picture is not null) smoother.Copy(picture, toWindow: true);
        triangles.Draw(ui, screenProjection, area);
        gpu.HandOver();
        return gpu.EndFrame();
    }

    /// <summary>The pixels of any texture, at its full size.</summary>
    public PixelTexture Read(Texture texture)
    {
        if (texture is PixelTexture pixels) return pixels;
        if (texture is ModelPicture still) pictures.Take(still, scale: 1);
        if (texture is RenderTexture live) pictures.Take(live, scale: 1);
        return gpu.Textures.Find(texture)?.Read() ?? throw new InvalidOperationException("No camera draws into this texture.");
    }
}
