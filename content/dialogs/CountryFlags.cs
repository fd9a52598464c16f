using Corvaly;

namespace Content;

/// <summary>Every country's flag, named as in "JP_m". Where the system has no flags, a badge with the country's code.</summary>
public static class CountryFlags
{
    public static SpriteAtlas Atlas { get; } = new(
        GFSpriteAtlasService.LocaleAtlasKey,
        LocaleSettings.SupportedLocales.Select(code => code + LocaleSetting.LocaleSpriteSuffix),
        name => Drawings.Flag(name[..2]) ?? Badge(name[..2]));

    static Sprite Badge(string code) => Drawings.Layered(
        new(128, 128),
        (Art.Panel(Palette.Choice, 12), new(4, 22, 120, 84)),
        (Drawings.Lettering(new(104, 84), () => code, 64, Palette.White), new(12, 22, 104, 84)));
}
