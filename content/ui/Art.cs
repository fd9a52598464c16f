namespace Content;

/// <summary>The sprites that every screen is made of. Their colour is drawn in, so an image showing one stays white.</summary>
public static class Art
{
    /// <summary>The height of the darker lower edge of pills, discs and cards.</summary>
    public const float Edge = 14;

    static readonly Dictionary<string, Sprite> drawn = [];

    /// <summary>The drawing in assets/ui/ of that name.</summary>
    public static Sprite Icon(string name) =>
        Cached($"assets/ui/{name}.svg", file => Drawings.FromSvg(file, AssetFiles.Read($"ui/{name}.svg")));

    /// <summary>A glossy button face with round ends, for any width and heights up to 160.</summary>
    public static Sprite Pill(Colour colour) => Shape(new(200, 160), new(82, 82, 79, 79), $"""
        <rect x="1" y="{Edge}" width="198" height="{159 - Edge}" rx="72" fill="{Hex(EdgeOf(colour))}"/>
        <rect x="1" y="1" width="198" height="{159 - Edge}" rx="72" fill="{Hex(colour)}"/>
        <path d="M74 11H126A62 62 0 0 1 183 50Q184 58 172 58H28Q16 58 17 50A62 62 0 0 1 74 11z" fill="#FFFFFF" fill-opacity="0.2"/>
        """);

    /// <summary>A round button face with a white rim.</summary>
    public static Sprite Disc(Colour colour) => Shape(new(160, 160), default, $"""
        <circle cx="80" cy="85" r="74" fill="{Hex(EdgeOf(Palette.Cloud))}"/>
        <circle cx="80" cy="75" r="74" fill="#FFFFFF"/>
        <circle cx="80" cy="75" r="66" fill="{Hex(EdgeOf(colour))}"/>
        <ellipse cx="80" cy="71" rx="64" ry="62" fill="{Hex(colour)}"/>
        <path d="M25 56A58 58 0 0 1 135 56Q80 40 25 56z" fill="#FFFFFF" fill-opacity="0.22"/>
        """);

    /// <summary>A raised card with round corners, and a rim if that has a colour.</summary>
    public static Sprite Card(Colour colour, Colour? rim = null, float radius = 48)
    {
        const float RimWidth = 10;
        var side = 2 * radius + 20;
        return Shape(new(side, side + Edge), new(radius + 4, radius + 4, radius + 4, radius + 4 + Edge), $"""
            <rect x="1" y="{Edge}" width="{side - 2}" height="{side - 1}" rx="{radius}" fill="{Hex(EdgeOf(rim ?? colour))}"/>
            <rect x="1" y="1" width="{side - 2}" height="{side - 1}" rx="{radius}" fill="{Hex(rim ?? colour)}"/>
            <rect x="{1 + RimWidth}" y="{1 + RimWidth}" width="{side - 2 - 2 * RimWidth}" height="{side - 1 - 2 * RimWidth}"
                  rx="{radius - RimWidth}" fill="{Hex(colour)}"/>
            """);
    }

    /// <summary>A flat rounded rectangle; in a rectangle lower than twice the radius, a capsule.</summary>
    public static Sprite Panel(Colour colour, float radius = 32) => Shape(new(2 * radius + 8), new(radius + 1), $"""
        <rect x="0.5" y="0.5" width="{2 * radius + 7}" height="{2 * radius + 7}" rx="{radius}"
              fill="{Hex(colour)}" fill-opacity="{colour.A}"/>
        """);

    /// <summary>The outline of a <see cref="Panel"/>, as marks a chosen cell.</summary>
    public static Sprite Frame(Colour colour, float radius = 48, float width = 12) => Shape(new(2 * radius + 8), new(radius + 1), $"""
        <rect x="{width / 2 + 1}" y="{width / 2 + 1}" width="{2 * radius + 6 - width}" height="{2 * radius + 6 - width}"
              rx="{radius - width / 2}" fill="none" stroke="{Hex(colour)}" stroke-opacity="{colour.A}" stroke-width="{width}"/>
        """);

    public static Sprite Circle(Colour colour) => Shape(new(100), default, $"""
        <circle cx="50" cy="50" r="49" fill="{Hex(colour)}" fill-opacity="{colour.A}"/>
        """);

    /// <summary><paramref name="width"/> is in hundredths of the diameter.</summary>
    public static Sprite Ring(Colour colour, float width = 10) => Shape(new(100), default, $"""
        <circle cx="50" cy="50" r="{49 - width / 2}"
                fill="none" stroke="{Hex(colour)}" stroke-opacity="{colour.A}" stroke-width="{width}"/>
        """);

    /// <summary>Runs from one colour at the top to another at the bottom.</summary>
    public static Sprite Gradient(Colour top, Colour bottom) => Shape(new(64), new(4, 4, 2, 2), $"""
        <linearGradient id="run" x2="0" y2="1">
          <stop stop-color="{Hex(top)}"/><stop offset="1" stop-color="{Hex(bottom)}"/>
        </linearGradient>
        <rect width="64" height="64" fill="url(#run)"/>
        """);

    /// <summary>Outlined lettering as a picture, for code that swaps sprites: ranks, countdowns, captions.</summary>
    public static Sprite Lettering(Func<string> text, float width, float height, Colour? fill = null) =>
        Drawings.Lettering(new(width, height), text, height * 0.8f, fill ?? Palette.White, Palette.Ink);

    /// <summary>A one-off drawing from SVG elements, for shapes that depend on a colour or a size.</summary>
    public static Sprite Shape(Vector2 size, Insets border, FormattableString elements)
    {
        var root = FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}">""");
        return Cached($"{root}{FormattableString.Invariant(elements)}</svg>", svg => Drawings.FromSvg("shape", svg, border));
    }

    public static string Hex(Colour colour) => $"#{colour.Packed & 255:X2}{colour.Packed >> 8 & 255:X2}{colour.Packed >> 16 & 255:X2}";

    /// <summary>The shade under a colour: darker and a little bluer, never muddy.</summary>
    public static Colour EdgeOf(Colour colour) => Colour.Mix(colour, Palette.Ink, 0.3f);

    static Sprite Cached(string key, Func<string, Sprite> draw) =>
        drawn.TryGetValue(key, out var known) ? known : drawn[key] = draw(key);
}
