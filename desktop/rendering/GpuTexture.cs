using Raylib_cs;

namespace Desktop;

/// <summary>RGBA pixels on the graphics card, top row first, which can also be drawn into.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>The library's parameter that shifts the choice among the smaller copies.</summary>
    const int BiasInPercent = 0x4000;

    readonly uint id;
    uint framebuffer;

    public GpuTexture(int width, int height, bool repeats = false)
    {
        (Width, Height) = (width, height);
        id = Rlgl.LoadTexture(null, width, height, Format, 1);
        var wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The <see cref="PixelTexture.Version"/> last uploaded.</summary>
    public int? Version { get; private set; }

    public void Bind() => Rlgl.EnableTexture(id);

    public void Upload(PixelTexture source)
    {
        fixed (byte* pixels = source.Pixels) Rlgl.UpdateTexture(id, 0, 0, Width, Height, Format, pixels);
        Version = source.Version;
    }

    /// <summary>Keeps the picture from glittering when it is drawn small.</summary>
    /// <param name="staysSharp">Between two copies, takes the larger instead of the nearer.</param>
    public void MakeSmallerCopies(bool staysSharp = false)
    {
        int levels;
        Rlgl.GenTextureMipmaps(id, Width, Height, Format, &levels);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        if (staysSharp) Rlgl.TextureParameters(id, BiasInPercent, -50);
    }

    /// <summary>Sends what is drawn next into this texture. The first call decides whether it has a depth buffer.</summary>
    public void DrawInto(bool withDepth)
    {
        if (framebuffer == 0)
        {
            framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (withDepth)
            {
                var depth = Rlgl.LoadTextureDepth(Width, Height, true);
                Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            }
        }
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public PixelTexture Read()
    {
        var copy = new PixelTexture(Width, Height);
        var pixels = Rlgl.ReadTexturePixels(id, Width, Height, Format);
        new ReadOnlySpan<byte>(pixels, copy.Pixels.Length).CopyTo(copy.Pixels);
        Raylib.MemFree(pixels);
        return copy;
    }

    public void Dispose()
    {
        // The depth buffer goes with the framebuffer.
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(id);
    }
}
