/*
 * Builds two sprite atlases of the same medals, which differ in how a sprite is named. Atlas makes
 * the names from the ranks, and Medal draws the rank that is read back out of a name.
 */
using System.Globalization;
using App;

namespace Content;

/// <summary>A round medal for each place: gold, silver and bronze, then blue.</summary>
public static class RankMedals
{
    const float Side = 200;

    /// <summary>Named "1" to "20".</summary>
    public static SpriteAtlas Race { get; } = Atlas("Ranks", "", "0");

    /// <summary>Named "rank001" to "rank020".</summary>
    public static SpriteAtlas Result { get; } = Atlas("ResultRanks", "rank", "000");

    /// <summary>
    /// Naming and drawing must stay inverses: rank 7 becomes "rank007", cutting off the prefix
    /// leaves "007", and that parses to 7.
    /// </summary>
    static SpriteAtlas Atlas(string name, string prefix, string format) => new(
        name,
        Enumerable.Range(1, Const.MAX_NUMBER_OF_CP + 1).Select(rank => prefix + rank.ToString(format, CultureInfo.InvariantCulture)),
        sprite => Medal(int.Parse(sprite[prefix.Length..], CultureInfo.InvariantCulture)));

    static Sprite Medal(int rank)
    {
        var metal = rank switch { 1 => Palette.Gold, 2 => Palette.Silver, 3 => Palette.Tan, _ => Palette.Azure };
        var digits = Drawings.Lettering(new(Side), () => $"{rank}", rank < 10 ? 128 : 100, Palette.White, Palette.Ink);
        return Drawings.Layered(new(Side), (Art.Disc(metal), new(0, 0, Side, Side)), (digits, new(0, -8, Side, Side)));
    }
}
