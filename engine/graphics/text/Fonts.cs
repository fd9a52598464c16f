/*
 * Picks a typeface for each character and hands out one shared Glyph per face, character and
 * weight. GlyphOf looks first in the run's Chosen table, then asks FaceWith for a face and takes
 * or makes the Glyph in the table keyed by that face. FaceWith depends on Language, so setting
 * that empties Chosen and the raster cache.
 */
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine;

/// <summary>The system's typefaces: a rounded one by preference, and whichever has the character where that one does not.</summary>
public static class Fonts
{
    static readonly string[] preferred = ["Quicksand", "Arial Rounded MT Bold", "Nunito", "Segoe UI", "DejaVu Sans"];
    static readonly string[] emojiFamilies = ["Noto Color Emoji", "Apple Color Emoji"];

    static readonly PerRun<State> state = new(() => new());
    static readonly Dictionary<string, SKTypeface?> faces = [];
    /// <summary>
    /// The face is part of the key, so these entries stay right when Language changes.
    /// </summary>
    static readonly Dictionary<(SKTypeface, Rune, bool), Glyph> glyphs = [];
    static readonly Lazy<SKShaper?> emoji = new(() => FirstOf(emojiFamilies) is { } face ? new(face) : null);

    /// <summary>A code such as "ja" or "zh-Hant". It chooses among the regional forms of Han characters.</summary>
    public static string Language
    {
        get => state.Value.Language;
        set
        {
            state.Value.Language = value;
            state.Value.Chosen.Clear();
            RasterCache.Current.Clear();
        }
    }

    internal static SKShaper? Emoji => emoji.Value;

    /// <summary>
    /// Tests the result again, because FaceWith falls back to the main face even when that lacks
    /// the character.
    /// </summary>
    internal static bool CanDraw(Rune rune) => Has(FaceWith(rune), rune);

    internal static Glyph GlyphOf(Rune rune, bool bold)
    {
        if (state.Value.Chosen.TryGetValue((rune, bold), out var known)) return known;
        var face = FaceWith(rune);
        if (!glyphs.TryGetValue((face, rune, bold), out var glyph)) glyphs[(face, rune, bold)] = glyph = new(face, rune, bold);
        return state.Value.Chosen[(rune, bold)] = glyph;
    }

    static SKTypeface FaceWith(Rune rune)
    {
        // Only these exact codes matter: "zh-Hant" leads to "Noto Sans CJK TC", while "ja", "en"
        // or a plain "zh" leads to JP.
        var han = Language switch { "zh-Hans" => "SC", "zh-Hant" => "TC", "ko" => "KR", _ => "JP" };
        var main = FirstOf(preferred) ?? SKTypeface.Default;
        if (Has(main, rune)) return main;
        if (Face($"Noto Sans CJK {han}") is { } regional && Has(regional, rune)) return regional;
        return SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Language], rune.Value) ?? main;
    }

    static bool Has(SKTypeface face, Rune rune)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(rune.Value);
    }

    static SKTypeface? FirstOf(string[] families) => families.Select(Face).FirstOrDefault(face => face is not null);

    static SKTypeface? Face(string family)
    {
        if (faces.TryGetValue(family, out var known)) return known;
        var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        // The font manager may answer with a substitute, so a face of another name counts as
        // absent. That null is stored too, which spares a second search.
        return faces[family] = face?.FamilyName == family ? face : null;
    }

    sealed class State
    {
        public readonly Dictionary<(Rune, bool), Glyph> Chosen = [];
        public string Language = "en";
    }
}
