using SkiaSharp;

namespace Engine;

/// <summary>Drawings and glyphs turned into pixels, packed row by row onto shared pages so that the UI needs few batches.</summary>
sealed class RasterCache
{
    const int PageSize = 1024;
    const int LargestOnPage = 600;
    const int Gap = 2;

    /// <summary>Past this many pixels everything is forgotten, and what is still shown is drawn again.</summary>
    const int PixelBudget = 16 * PageSize * PageSize;

    static readonly PerRun<RasterCache> current = new(() => new());
    static readonly Sprite white = new(new(8, 8), canvas => canvas.DrawColor(SKColors.White));

    readonly Dictionary<(object Source, int Size, int Variant), TextureRegion> regions = [];
    PixelTexture? page;
    int cursorX, cursorY, rowHeight, pixelsUsed;
    float density = 1;

    public static RasterCache Current => current.Value;

    /// <summary>A spot of plain white, for untextured rectangles.</summary>
    public TextureRegion White => Of(white, 1) is var region ? region with { Uv = new(region.Uv.Centre, Vector2.Zero) } : default;

    public static unsafe void Paint(PixelTexture target, Rect pixels, Vector2 size, Action<SKCanvas> draw)
    {
        fixed (byte* memory = target.Pixels)
        {
            using var surface = SKSurface.Create(target.Layout, (nint)memory, target.Width * 4);
            surface.Canvas.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
            surface.Canvas.Translate(pixels.X, pixels.Y);
            surface.Canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
            draw(surface.Canvas);
        }
        target.MarkChanged();
    }

    /// <summary>Pictures are kept somewhat finer than the window, so that they can lie between its pixels and stay sharp.</summary>
    public void BeginFrame(float windowPixelsPerUnit)
    {
        var wanted = MathF.Ceiling(windowPixelsPerUnit * 1.6f * 4) / 4;
        if (wanted != density || pixelsUsed > PixelBudget) Clear();
        density = wanted;
    }

    public void Clear()
    {
        regions.Clear();
        (page, pixelsUsed) = (null, 0);
    }

    public TextureRegion Of(Sprite sprite, float magnification)
    {
        // Steps of a third of an octave keep a growing picture from being drawn anew every frame.
        var step = (int)MathF.Round(3 * MathF.Log2(Math.Clamp(magnification, 0.05f, 16)));
        if (regions.TryGetValue((sprite, step, 0), out var known)) return known;
        return regions[(sprite, step, 0)] = Add(sprite.Size, sprite.Size * MathF.Pow(2, step / 3f), sprite.Draw!);
    }

    public TextureRegion Of(Glyph glyph, float fontSize, float grow)
    {
        var key = (glyph, (int)MathF.Round(fontSize), (int)(grow * 1000));
        return regions.TryGetValue(key, out var known) ? known : regions[key] = Add(glyph, key.Item2, grow);
    }

    TextureRegion Add(Glyph glyph, float fontSize, float grow)
    {
        var box = glyph.Box(grow);
        var size = box.Size * fontSize;
        return Add(size, size, canvas => glyph.Paint(canvas, new Vector2(-box.X, box.Max.Y) * fontSize, fontSize, grow, Colour.White));
    }

    TextureRegion Add(Vector2 size, Vector2 shownSize, Action<SKCanvas> draw)
    {
        var (width, height) = (PixelsFor(shownSize.X), PixelsFor(shownSize.Y));
        pixelsUsed += width * height;
        if (Math.Max(width, height) > LargestOnPage)
        {
            var own = new PixelTexture(width, height);
            Paint(own, new(0, 0, width, height), size, draw);
            return new(own, new(0, 0, 1, 1));
        }

        if (cursorX + width + Gap > PageSize) (cursorX, cursorY, rowHeight) = (Gap, cursorY + rowHeight + Gap, 0);
        var isPageFull = cursorY + height + Gap > PageSize;
        if (page is null || isPageFull) (page, cursorX, cursorY, rowHeight) = (new(PageSize, PageSize), Gap, Gap, 0);
        var place = new Rect(cursorX, cursorY, width, height);
        (cursorX, rowHeight) = (cursorX + width + Gap, Math.Max(rowHeight, height));
        Paint(page, place, size, draw);
        return new(page, new(place.Min / PageSize, place.Size / PageSize));
    }

    int PixelsFor(float units) => Math.Clamp((int)MathF.Ceiling(units * density), 2, 2048);
}
