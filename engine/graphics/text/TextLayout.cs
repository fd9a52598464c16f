/*
 * Turns text into letters with their glyphs and colours, then groups them into lines no wider than
 * asked where possible. Read fills Letters and must come before Break, which fills Lines with
 * index ranges into them. Break can be repeated at another width without reading again, but after
 * a new Read the old Lines no longer fit.
 */
using System.Text;

namespace Engine;

/// <summary>A text as glyphs, broken into lines. Widths are shares of the font size.</summary>
sealed class TextLayout
{
    const string NeverStartsALine = "、。，．！？：；）」』】…ー・っゃゅょッャュョァィゥェォ,.!?:;)";
    const string NeverEndsALine = "（「『【(";
    const int IdeographicSpace = 0x3000;

    static readonly (string Tag, Colour Colour)[] colourTags =
        [("<color=gray>", Colour.Grey), ("<color=green>", new(0, 0.5f, 0)), ("<color=red>", new(1, 0, 0))];

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];

    /// <summary>Whether a word had to be cut because it is wider than a line.</summary>
    public bool CutsAWord { get; private set; }

    public float Width { get; private set; }

    /// <summary>With <paramref name="rich"/>, bold and colour tags take effect; any other tag stays as written.</summary>
    public void Read(ReadOnlySpan<char> text, bool bold, bool rich)
    {
        Letters.Clear();
        var (isBold, colour) = (bold, (Colour?)null);
        while (!text.IsEmpty)
        {
            if (rich && text[0] == '<' && TakeTag(ref text, bold, ref isBold, ref colour)) continue;
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Tabs, line feeds and no-break spaces borrow the plain space's glyph, while the
            // letter keeps its own rune, by which Break knows a line feed.
            var drawn = Rune.IsWhiteSpace(rune) && rune.Value < IdeographicSpace ? new Rune(' ') : rune;
            if (rune.Value != '\r') Letters.Add(new(rune, Fonts.GlyphOf(drawn, isBold), colour));
        }
    }

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Width, CutsAWord) = (0, false);
        var (start, lastChance, width) = (0, 0, 0f);
        for (var i = 0; i < Letters.Count; i++)
        {
            if (i > start && MayBreakBefore(i)) lastChance = i;
            width += Letters[i].Glyph.Advance;
            var isNewLine = Letters[i].Rune.Value == '\n';
            // Spaces may hang past the edge, since AddLine trims them. A line's first letter is
            // accepted at any width, so each line makes progress.
            if (!isNewLine && (width <= maxWidth || i == start || Letters[i].IsSpace)) continue;

            // With letters 1 wide and a limit of 3, "ab cd" overflows at c, where lastChance is 3:
            // the line takes 0..3, trimmed to "ab", and c is measured again. "abcd" has no chance
            // and is cut before d.
            var end = isNewLine ? i + 1 : lastChance > start ? lastChance : i;
            CutsAWord |= !isNewLine && lastChance <= start;
            AddLine(start, end);
            (start, i, width) = (end, end - 1, 0);
        }
        // Empty text, or text ending in a line feed, still gets an empty last line.
        AddLine(start, Letters.Count);
    }

    static bool TakeTag(ref ReadOnlySpan<char> text, bool plainIsBold, ref bool isBold, ref Colour? colour)
    {
        // Without a closing bracket this is empty and matches no tag, so the '<' stays a letter.
        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is "<b>" or "</b>") isBold = plainIsBold || tag is "<b>";
        else if (tag is "</color>") colour = null;
        else if (ColourOf(tag) is { } named) colour = named;
        else return false;
        text = text[tag.Length..];
        return true;
    }

    static Colour? ColourOf(ReadOnlySpan<char> tag)
    {
        foreach (var known in colourTags)
        {
            if (tag.SequenceEqual(known.Tag)) return known.Colour;
        }
        return null;
    }

    // A no-break space counts as a space: the Asian language files use it for every space, and Korean breaks there.
    bool MayBreakBefore(int index)
    {
        var (before, next) = (Letters[index - 1], Letters[index]);
        // These bans come first, so they also hold between Han characters.
        if (next.IsSpace || next.IsAmong(NeverStartsALine) || before.IsAmong(NeverEndsALine)) return false;
        return before.IsSpace || before.IsWrittenWithoutSpaces || next.IsWrittenWithoutSpaces;
    }

    void AddLine(int start, int end)
    {
        while (end > start && Letters[end - 1].IsSpace) end--;
        var width = 0f;
        for (var i = start; i < end; i++) width += Letters[i].Glyph.Advance;
        Lines.Add(new(start, end, width));
        Width = MathF.Max(Width, width);
    }

    public readonly record struct Letter(Rune Rune, Glyph Glyph, Colour? Colour)
    {
        public bool IsSpace => Rune.IsWhiteSpace(Rune);
        /// <summary>
        /// Hangul syllables start at 0xAC00 and are left out, so Korean breaks at its spaces.
        /// </summary>
        public bool IsWrittenWithoutSpaces => Rune.Value is (>= 0x2E80 and < 0xAC00) or (>= 0xF900 and < 0xFFF0);

        /// <summary>
        /// Without the BMP test the cast would cut U+13001 down to U+3001, a listed comma.
        /// </summary>
        public bool IsAmong(string characters) => Rune.IsBmp && characters.Contains((char)Rune.Value);
    }

    /// <summary>
    /// End is exclusive and leaves out trimmed spaces, so the next line may start beyond it.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width);
}
