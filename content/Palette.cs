/*
 * Holds the game's named colours as static fields and lets them be looked up by name through
 * reflection. The fields are filled from top to bottom when the class is first used, so their
 * order matters: plain colours come first, then the role colours that copy them, then the table
 * that reads them all.
 */
using System.Reflection;

namespace Content;

/// <summary>The colours of the whole game. Asset files use these names, in any case.</summary>
public static class Palette
{
    public static readonly Colour White = Colour.Hex(0xFFFFFF), Cream = Colour.Hex(0xFFF6E0), Cloud = Colour.Hex(0xE6EEF8);
    public static readonly Colour Silver = Colour.Hex(0xBCC7D6), Steel = Colour.Hex(0x8593AB), Slate = Colour.Hex(0x59647F);
    public static readonly Colour Charcoal = Colour.Hex(0x383D52), Black = Colour.Hex(0x1F2130), Ink = Colour.Hex(0x232A5C);
    public static readonly Colour Red = Colour.Hex(0xF5403F), Crimson = Colour.Hex(0xBD2442), Coral = Colour.Hex(0xFF7A66);
    public static readonly Colour Orange = Colour.Hex(0xFF8A1F), Peach = Colour.Hex(0xFFC59E), Gold = Colour.Hex(0xFFB81C);
    public static readonly Colour Yellow = Colour.Hex(0xFFDC32), Lemon = Colour.Hex(0xFFF28A), Sand = Colour.Hex(0xF7DC9C);
    public static readonly Colour Tan = Colour.Hex(0xD9A263), Brown = Colour.Hex(0x9E6238), Cocoa = Colour.Hex(0x633D2B);
    public static readonly Colour Lime = Colour.Hex(0xA5E536), Green = Colour.Hex(0x45C94A), Forest = Colour.Hex(0x1F8F52);
    public static readonly Colour Olive = Colour.Hex(0x7A8F3D), Mint = Colour.Hex(0x8DF0C8), Teal = Colour.Hex(0x14BDB0);
    public static readonly Colour Ice = Colour.Hex(0xC4F1FF), Cyan = Colour.Hex(0x38D4F5), Azure = Colour.Hex(0x33A5FF);
    public static readonly Colour Blue = Colour.Hex(0x2B6BF0), Navy = Colour.Hex(0x263C99), Lilac = Colour.Hex(0xC4A5FF);
    public static readonly Colour Purple = Colour.Hex(0x8F52F0), Plum = Colour.Hex(0x5E2F99), Magenta = Colour.Hex(0xEB3DB5);
    public static readonly Colour Pink = Colour.Hex(0xFF7EB6), Blush = Colour.Hex(0xFFCCE0);

    // What a button's colour says: go on, an ordinary choice, watch a video for a prize, stop, never mind.
    public static readonly Colour Go = Green, Choice = Azure, Prize = Orange, Stop = Red, Quiet = Steel;

    /// <summary>
    /// Has to stay below the colours, since it reads their values while the class is still being
    /// set up. A public static field here that isn't a Colour makes the cast throw, and two names
    /// that differ by case alone make the dictionary throw. Role names can be looked up too: "stop"
    /// gives Red, 0xF5403F.
    /// </summary>
    static readonly Dictionary<string, Colour> byName = typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(field => field.Name, field => (Colour)field.GetValue(null)!, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// An unknown name gives null, but a null name throws.
    /// </summary>
    public static Colour? Named(string name) => byName.TryGetValue(name, out var colour) ? colour : null;
}
