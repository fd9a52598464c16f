/*
 * Lays out a string and paints it glyph by glyph inside its rectangle. Measured does the
 * groundwork: it reads the string into the one shared layout, breaks it into lines and, if asked,
 * lowers the font size until it fits. The size properties and Draw go through it, and it repeats
 * the work only when an input has changed. The layout counts in font sizes, so its widths and
 * advances are multiplied by a font size to give units of the rectangle.
 */
namespace Engine;

/// <summary>Lettering in a rectangle: wrapped, aligned, outlined, and if need be shrunk until it fits.</summary>
public class Text : Graphic, ILayoutItem
{
    const float LineHeight = 1.25f;
    const float SmallestFontSize = 14, ShrinkStep = 0.95f;

    /// <summary>Widths come back from layout with rounding errors, which must not cause a wrap.</summary>
    const float Slack = 0.5f;

    readonly TextLayout layout = new();
    readonly Memo memo = new();

    public Text() => CatchesHits = false;

    public virtual string Value { get; set; } = "";
    public float FontSize { get; set; } = 40;
    public bool IsBold { get; set; }

    /// <summary>One of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;
    public bool Wraps { get; set; } = true;
    public bool ShrinksToFit { get; set; }

    /// <summary>Whether bold and colour tags take effect.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>Fades with the letters. Clear: no outline.</summary>
    public Colour OutlineColour { get; set; }

    /// <summary>As a share of the font size.</summary>
    public float OutlineWidth { get; set; } = Glyph.DefaultOutline;

    /// <summary>Unwrapped, at the full font size.</summary>
    public float PreferredWidth => Measured().Unwrapped * FontSize;

    /// <summary>Wrapped at the rectangle's width, at the full font size.</summary>
    public float PreferredHeight => LineCount * LineHeight * FontSize;

    public int LineCount => Measured().FullSizeLines;

    /// <summary>
    /// With wrapping on, the height wished for follows from the rectangle's present width, so it
    /// changes once the width does.
    /// </summary>
    LayoutWish ILayoutItem.Wish(Axis axis) => new(Preferred: axis == Axis.X ? PreferredWidth : PreferredHeight);

    protected internal override void Draw(in UiPainter painter)
    {
        var colour = Colour * Tint;
        if (colour.A <= 0 || Value.Length == 0) return;
        var fontSize = Measured().FontSize;
        // The letters' alpha counts twice, so the outline fades faster than they do: letters at
        // 0.5 leave an opaque outline at 0.25.
        var outline = OutlineColour with { A = OutlineColour.A * colour.A * colour.A };
        if (outline.A > 0) DrawLetters(painter, fontSize, outline, OutlineWidth);
        DrawLetters(painter, fontSize, colour, 0);
    }

    /// <summary>
    /// Reads the lines as Measured left them, so Measured must run first.
    /// </summary>
    void DrawLetters(in UiPainter painter, float fontSize, Colour colour, float grow)
    {
        var area = UiRect.Area;
        var height = layout.Lines.Count * LineHeight * fontSize;
        // Y points up. This finds the top of the aligned block, goes down half a line to the
        // middle of the first one, then half a capital's height, which centres capitals in their
        // line.
        var baseline = area.Y + (area.Height - height) * Alignment.Y + height - (LineHeight + Glyph.CapHeight) / 2 * fontSize;
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2(area.X + (area.Width - line.Width * fontSize) * Alignment.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var (_, glyph, tagged) = layout.Letters[i];
                if (!glyph.IsBlank)
                {
                    var box = glyph.Box(grow);
                    // Colour tags affect only the letters, not the outline, and keep the common
                    // alpha so that tagged words fade with the rest.
                    var ink = grow == 0 && tagged is { } own ? own with { A = colour.A } : colour;
                    var region = RasterCache.Current.Of(glyph, fontSize, grow);
                    painter.Quad(new(pen + box.Min * fontSize, box.Size * fontSize), region, ink);
                }
                pen.X += glyph.Advance * fontSize;
            }
            baseline -= LineHeight * fontSize;
        }
    }

    Memo Measured()
    {
        var size = UiRect.Size + new Vector2(Slack);
        // Whatever alters the layout must be listed here, or a change to it would leave the old
        // measurement in use.
        var inputs = (Value, size, FontSize, IsBold, IsRich, Wraps, ShrinksToFit, Fonts.Language);
        if (memo.Inputs == inputs) return memo;
        memo.Inputs = inputs;

        layout.Read(Value, IsBold, IsRich);
        layout.Break(float.MaxValue);
        memo.Unwrapped = layout.Width;
        var fits = FitsAt(memo.FontSize = FontSize, size);
        memo.FullSizeLines = layout.Lines.Count;
        // Rounding down keeps sizes whole after the first step: 40, 38, 36, 34. The layout stays
        // broken for the last size tried, which is the one Draw uses.
        while (ShrinksToFit && !fits && memo.FontSize > SmallestFontSize)
        {
            memo.FontSize = MathF.Floor(memo.FontSize * ShrinkStep);
            fits = FitsAt(memo.FontSize, size);
        }
        return memo;
    }

    bool FitsAt(float fontSize, Vector2 size)
    {
        if (Wraps) layout.Break(size.X / fontSize);
        // The last line counts as one font size without spacing, so two lines at 40 need 90,
        // though PreferredHeight gives 100.
        var height = ((layout.Lines.Count - 1) * LineHeight + 1) * fontSize;
        return !layout.CutsAWord && layout.Width * fontSize <= size.X && height <= size.Y;
    }

    /// <summary>The last measurement and what it was made from.</summary>
    sealed class Memo
    {
        public (string, Vector2, float, bool, bool, bool, bool, string) Inputs;
        public float FontSize, Unwrapped;
        public int FullSizeLines;
    }
}
