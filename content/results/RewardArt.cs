/*
 * Composes the pictures of cards, pills, ribbons and stamps, from SVG markup through Art.Shape and
 * from finished layers through Drawings.Layered. Coordinates count from the top left corner, with
 * y downwards. Pill keeps its sprites in a shared dictionary and draws only what it has not drawn
 * before, while the other methods compose their picture on each call.
 */
namespace Content;

/// <summary>The pictures of the rewards. The code fades and tints single images, so captions and ornaments are drawn in.</summary>
static class RewardArt
{
    /// <summary>
    /// Also used for the flash in RewardCards, whose corners have to match those of the card it
    /// covers.
    /// </summary>
    public const float CardRadius = 44;

    static readonly Dictionary<(string Key, Colour Colour, Vector2 Size), Sprite> pills = [];

    /// <summary>A card with a white rim, and a sunburst round the point that lies <paramref name="focusY"/> below its top.</summary>
    public static Sprite Card(Vector2 size, Colour colour, float focusY)
    {
        // The face ends Art.Edge above the bottom. A darker copy of it, moved down by that much,
        // shows there as the thickness of the card.
        var (width, height, x) = (size.X - 2, size.Y - Art.Edge - 1, size.X / 2);
        // Twelve wedges, 30 degrees apart. Each is 260 wide at a distance of 1000, which is about
        // 15 degrees, so rays and gaps are equally broad. The invariant culture keeps a decimal
        // comma out of the path, where it would split a number in two.
        var rays = string.Concat(Enumerable.Range(0, 12).Select(ray => FormattableString.Invariant(
            $"""<path d="M0 0L-130 -1000H130z" transform="translate({x} {focusY}) rotate({ray * 30 + 15})"/>""")));
        // At a width of 320 the white shape runs from 1 to 319 and the clipped face from 12 to
        // 308. That leaves a rim of 11, and taking 11 off the radius keeps the rim even round the
        // corners.
        return Art.Shape(size, default, $"""
            <radialGradient id="light" cx="{x}" cy="{focusY}" r="{size.X * 0.7f}" gradientUnits="userSpaceOnUse">
              <stop offset="0.1" stop-color="{Art.Hex(Colour.Mix(colour, Palette.White, 0.8f))}"/>
              <stop offset="1" stop-color="{Art.Hex(colour)}"/>
            </radialGradient>
            <clipPath id="face"><rect x="12" y="12" width="{width - 22}" height="{height - 22}" rx="{CardRadius - 11}"/></clipPath>
            <rect x="1" y="{Art.Edge}" width="{width}" height="{height}" rx="{CardRadius}"
                  fill="{Art.Hex(Art.EdgeOf(Palette.Cloud))}"/>
            <rect x="1" y="1" width="{width}" height="{height}" rx="{CardRadius}" fill="#FFFFFF"/>
            <g clip-path="url(#face)">
              <rect width="{size.X}" height="{size.Y}" fill="url(#light)"/>
              <g fill="#FFFFFF" fill-opacity="0.2">{rays}</g>
            </g>
            """);
    }

    /// <summary>A pill with its caption, and before that an icon if one is named.</summary>
    public static Sprite Pill(string key, Colour colour, Vector2 size, string? icon = null)
    {
        if (pills.TryGetValue((key, colour, size), out var known)) return known;
        var (edge, width) = (size.Y * 0.09f, size.X - 2);
        var height = size.Y - edge - 1;
        var face = Art.Shape(size, default, $"""
            <rect x="1" y="{edge}" width="{width}" height="{height}" rx="{height / 2}" fill="{Art.Hex(Art.EdgeOf(colour))}"/>
            <rect x="1" y="1" width="{width}" height="{height}" rx="{height / 2}" fill="{Art.Hex(colour)}"/>
            <rect x="{height * 0.24f}" y="{height * 0.08f}" width="{size.X - height * 0.48f}" height="{height * 0.32f}"
                  rx="{height * 0.16f}" fill="#FFFFFF" fill-opacity="0.2"/>
            """);
        // With a height of 90 the inset is 27 and the icon 63 wide, so the caption starts at 90
        // and ends 27 before the right side. Without an icon it fills the space between the two
        // insets.
        var (inset, iconSize) = (height * 0.3f, icon is null ? 0 : height * 0.7f);
        var caption = new Rect(inset + iconSize, 0, size.X - 2 * inset - iconSize, height);
        var outline = (colour * colour).Darker(0.42f);
        var letters = Drawings.Lettering(caption.Size, () => Ui.TextOf(key), height * 0.5f, Palette.White, outline);
        List<(Sprite, Rect)> layers = [(face, new(Vector2.Zero, size)), (letters, caption)];
        if (icon is not null) layers.Add((Art.Icon(icon), new(inset, (height - iconSize) / 2, iconSize, iconSize)));
        return pills[(key, colour, size)] = Drawings.Layered(size, [.. layers]);
    }

    /// <summary>A banner with folded, notched ends.</summary>
    public static Sprite Ribbon(Colour colour) => Art.Shape(new(960, 190), default, $"""
        <g stroke="#FFFFFF" stroke-width="8" stroke-linejoin="round">
          <path d="M150 56H8L50 119L8 182H150zM810 56H952L910 119L952 182H810z" fill="{Art.Hex(Art.EdgeOf(colour))}"/>
          <rect x="92" y="6" width="776" height="146" rx="26" fill="{Art.Hex(colour)}"/>
        </g>
        <rect x="110" y="20" width="740" height="44" rx="16" fill="#FFFFFF" fill-opacity="0.2"/>
        """);

    /// <summary>A round mark with an icon on it.</summary>
    public static Sprite Stamp(string icon, Colour colour) =>
        Drawings.Layered(new(160), (Art.Disc(colour), new(0, 0, 160, 160)), (Art.Icon(icon), new(32, 26, 96, 96)));
}
