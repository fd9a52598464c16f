using System.Text;
using SkiaSharp;

namespace Engine;

/// <summary>One character's shape. All its measures are shares of the font size.</summary>
sealed class Glyph
{
    public const float CapHeight = 0.72f;
    public const float DefaultOutline = 0.1f;

    /// <summary>An outline reaches this much farther down than up, which gives lettering a thick lower edge.</summary>
    const float OutlineDrop = 0.55f;
    const float PathSize = 100;
    const float Margin = 0.04f;

    readonly SKPath? path;
    readonly float weight;

    public Glyph(SKTypeface face, Rune rune, bool bold)
    {
        using var font = new SKFont(face, PathSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var character = rune.ToString();

        // The rounded Latin face is thin beside the Han faces, whose dense shapes would clog if thickened as much.
        var isHan = rune.Value >= 0x2E80;
        weight = bold ? (isHan ? 0.006f : 0.028f) : (isHan ? 0 : 0.006f);
        Advance = font.MeasureText(character) / PathSize + weight * 1.2f;
        path = font.GetGlyphPath(font.GetGlyph(rune.Value));
    }

    public float Advance { get; }
    public bool IsBlank => path is null || path.IsEmpty;

    /// <summary>What <see cref="Paint"/> covers, from the pen on the baseline, y up.</summary>
    public Rect Box(float grow)
    {
        var (bounds, reach) = (path!.Bounds, weight + grow + Margin);
        return Rect.Spanning(
            new(bounds.Left / PathSize - reach, -bounds.Bottom / PathSize - reach - grow * OutlineDrop),
            new(bounds.Right / PathSize + reach, -bounds.Top / PathSize + reach));
    }

    /// <summary>With <paramref name="grow"/> above 0, paints the outline that lies under the letter.</summary>
    public void Paint(SKCanvas canvas, Vector2 pen, float fontSize, float grow, Colour colour)
    {
        if (IsBlank) return;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorF = new(colour.R, colour.G, colour.B, colour.A),
            Style = weight + grow > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * (weight + grow) * PathSize,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Save();
        canvas.Translate(pen.X, pen.Y);
        canvas.Scale(fontSize / PathSize);
        canvas.DrawPath(path, paint);
        if (grow > 0)
        {
            canvas.Translate(0, grow * OutlineDrop * PathSize);
            canvas.DrawPath(path, paint);
        }
        canvas.Restore();
    }
}
