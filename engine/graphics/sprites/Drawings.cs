/*
 * Makes sprites out of a size and a callback that paints on a canvas in units of that size, y
 * down. FromSvg checks its text at once but builds the picture at the first draw, while Lettering
 * gathers its glyphs anew at each draw. Layered runs the callbacks of other sprites within its
 * own, so drawings can be nested.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Svg.Skia;

namespace Engine;

/// <summary>Makes sprites that stay sharp at any size.</summary>
public static class Drawings
{
    /// <summary>The sprite's size is that of the root's "viewBox". <paramref name="name"/> is quoted in errors.</summary>
    public static Sprite FromSvg(string name, string svg, Insets border = default)
    {
        // Malformed XML or a missing viewBox fails here, at the call; a picture that cannot be
        // built fails only when drawn.
        var size = ViewBoxSize(name, svg);
        // Lazy keeps the picture for later draws, and keeps a failure as well, which is then
        // thrown again each time.
        var picture = new Lazy<SKPicture>(() => new SKSvg().FromSvg(svg) ?? throw AssetException.At(name, 1, "nothing to draw"));
        return new(size, canvas =>
        {
            var drawn = picture.Value.CullRect;
            // The picture's own bounds may differ from the view box, so each axis is stretched to
            // fit: bounds 200 wide in a size of 100 are halved.
            canvas.Scale(size.X / drawn.Width, size.Y / drawn.Height);
            canvas.DrawPicture(picture.Value);
        })
        { Name = name, Border = border };
    }

    /// <summary>
    /// One line of lettering, centred and shrunk to fit. <paramref name="text"/> is asked again after a change of language.
    /// </summary>
    public static Sprite Lettering(Vector2 size, Func<string> text, float fontSize, Colour fill, Colour outline = default)
    {
        return new(size, Draw);

        void Draw(SKCanvas canvas)
        {
            var glyphs = text().EnumerateRunes().Select(rune => Fonts.GlyphOf(rune, bold: true)).ToList();
            var outlineWidth = outline.A > 0 ? Glyph.DefaultOutline : 0;
            var width = glyphs.Sum(glyph => glyph.Advance);
            var em = MathF.Min(fontSize, size.X / (width + 2.5f * outlineWidth));
            // The baseline lies half a capital's height below the middle, which centres capitals
            // vertically.
            var start = new Vector2((size.X - width * em) / 2, size.Y / 2 + Glyph.CapHeight * em / 2);
            // The whole outline goes first, or one letter's outline would cover its neighbour's
            // fill.
            if (outline.A > 0) PaintLine(canvas, glyphs, start, em, outlineWidth, outline);
            PaintLine(canvas, glyphs, start, em, 0, fill);
        }
    }

    /// <summary>Drawings over one another, each stretched to a rectangle measured from the top left.</summary>
    public static Sprite Layered(Vector2 size, params (Sprite Drawing, Rect Place)[] layers) => new(size, canvas =>
    {
        foreach (var (drawing, place) in layers)
        {
            // Save and Restore keep one layer's transform from adding to the next. Moving comes
            // before scaling, so that the place is measured in the outer units.
            canvas.Save();
            canvas.Translate(place.X, place.Y);
            canvas.Scale(place.Width / drawing.Size.X, place.Height / drawing.Size.Y);
            drawing.Draw!(canvas);
            canvas.Restore();
        }
    });

    /// <summary>A country's flag from the system's emoji face, or none where that has no such flag.</summary>
    public static Sprite? Flag(string countryCode)
    {
        const int RegionalLetterA = 0x1F1E6;
        if (Fonts.Emoji is not { } emoji) return null;
        // Expects capitals A to Z: "DE" becomes U+1F1E9 and U+1F1EA.
        var letters = string.Concat(countryCode.Select(letter => char.ConvertFromUtf32(RegionalLetterA + letter - 'A')));
        var font = new SKFont(emoji.Typeface, 100);
        var shaped = emoji.Shape(letters, font);
        // A face that has the flag joins the pair into one glyph. Two glyphs, or glyph 0 for a
        // missing one, mean no flag.
        if (shaped.Codepoints is not [not 0]) return null;
        return new(new(128, 128), canvas =>
        {
            using var paint = new SKPaint();
            canvas.DrawShapedText(emoji, letters, (128 - shaped.Width) / 2, 98, SKTextAlign.Left, font, paint);
        });
    }

    /// <summary>
    /// The pen is a copy, so the outline and the fill both begin at the caller's start.
    /// </summary>
    static void PaintLine(SKCanvas canvas, List<Glyph> glyphs, Vector2 pen, float fontSize, float grow, Colour colour)
    {
        foreach (var glyph in glyphs)
        {
            glyph.Paint(canvas, pen, fontSize, grow, colour);
            pen.X += glyph.Advance * fontSize;
        }
    }

    static Vector2 ViewBoxSize(string name, string svg)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg));
            reader.MoveToContent();
            // The four numbers must be parted by single spaces: "0 0 64 32" gives 64 by 32, and
            // any other number of parts is refused. A part that is no number throws a
            // FormatException, which passes through.
            var viewBox = reader.GetAttribute("viewBox")?.Split(' ');
            // Reads to the end only so that an XML error further down is reported now, with its
            // line.
            while (reader.Read()) { }
            return viewBox is [_, _, var width, var height]
                ? new(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
                : throw AssetException.At(name, 1, "the root needs a viewBox");
        }
        catch (XmlException error)
        {
            throw AssetException.At(name, error.LineNumber, error.Message, error);
        }
    }
}
