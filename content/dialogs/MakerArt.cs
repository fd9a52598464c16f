/*
 * Draws the maker's icons and registers them, together with the atlases the framework asks for,
 * under fixed addresses. Register hands over factories, which lead to Art.Icon, to CountryFlags or
 * to the layered AppIcon. The game list atlas holds one name per GameTitle plus the logo, and Draw
 * turns such a name into its picture.
 */
using System.Text.Json;
using Corvaly;

namespace Content;

/// <summary>The app's icon, the icons of the maker's games, and the addresses of the framework's three atlases.</summary>
static class MakerArt
{
    public const string LogoName = "Logo";

    public static SpriteAtlas GameList { get; } =
        new(GFSpriteAtlasService.GameListAtlasKey, [LogoName, .. Enum.GetNames<GameTitle>()], Draw);

    public static void Register()
    {
        Assets.Register(GFAddressRegistryService.DialogAtlasAddress, AllIcons);
        Assets.Register(GFAddressRegistryService.LocaleAtlasAddress, () => CountryFlags.Atlas);
        Assets.Register(GFAddressRegistryService.GameListAtlasAddress, () => GameList);
        Assets.Register<Texture>(GFAppIconTextureLoader.IconTextureAddressDefault, () => AppIcon().ToTexture(384, 384));

        // The two icons that reminders name.
        Assets.Register<Texture>("icon_small", () => Art.Icon("buggy_wheel").ToTexture(96, 96));
        Assets.Register<Texture>("icon_large", () => AppIcon().ToTexture(192, 192));
    }

    /// <summary>"PuddlePop" becomes "puddle_pop".</summary>
    public static string FileNameOf(string title) => JsonNamingPolicy.SnakeCaseLower.ConvertName(title);

    /// <summary>
    /// The names are those of the files in ui without their extension, so a name can go straight to
    /// Art.Icon.
    /// </summary>
    static SpriteAtlas AllIcons() =>
        new(GFSpriteAtlasService.DialogAtlasKey, AssetFiles.In("ui").Select(file => Path.GetFileNameWithoutExtension(file)), Art.Icon);

    /// <summary>
    /// "PuddlePop" reaches the last arm and asks for "game_puddle_pop", so a new GameTitle needs an
    /// icon of that pattern. Fennimar takes the layered app icon instead.
    /// </summary>
    static Sprite Draw(string name) => name switch
    {
        LogoName => Art.Icon("corvaly"),
        nameof(GameTitle.Fennimar) => AppIcon(),
        _ => Art.Icon($"game_{FileNameOf(name)}"),
    };

    static Sprite AppIcon() => Drawings.Layered(
        new(100, 100),
        (Art.Icon("app_icon_back"), new(0, 0, 100, 100)),
        (Art.Icon("buggy"), new(8, 22, 84, 56)),
        (Art.Icon("buggy_wheel"), new(15, 63, 26, 26)),
        (Art.Icon("buggy_wheel"), new(62, 66, 23, 23)));
}
