/*
 * Hands asset addresses to the services that use them and loads nothing itself. A caller sets
 * AppIconTextureAddress and AtlasAddressFormat first and then calls Initialize, which pushes both
 * out once. Later changes reach those services only through another call of the matching
 * SetAddresses method, which isInitialized does not guard.
 */
using System.Globalization;

namespace Corvaly;

/// <summary>Knows where the framework's own assets are, and tells the services that load them.</summary>
[NeededToRun]
public sealed class GFAddressRegistryService : Service<GFAddressRegistryService>
{
    public const string DialogAtlasAddress = "Packages/com.corvaly.view/Runtime/Atlases/AutoRegistered/Dialog.spriteatlas";
    public const string LocaleAtlasAddress = "Packages/com.corvaly.localize.view/Runtime/Atlases/AutoRegistered/Locale.spriteatlas";
    public const string GameListAtlasAddress =
        "Packages/com.corvaly.house-ads.view/Runtime/Atlases/AutoRegistered/GameList.spriteatlas";

    static readonly SideShowBoundary Updates = SideShowAttribute.Of<AppUpdateService>();

    bool isInitialized;

    public string AppIconTextureAddress { get; set; } = GFAppIconTextureLoader.IconTextureAddressDefault;
    public string AtlasAddressFormat { get; set; } = "{0}";
    public string DialogAtlasAddressDefault => AddressOf(GFSpriteAtlasService.DialogAtlasKey);
    public string LocaleAtlasAddressDefault => AddressOf(GFSpriteAtlasService.LocaleAtlasKey);
    public string GameListAtlasAddressDefault => AddressOf(GFSpriteAtlasService.GameListAtlasKey);

    /// <summary><see cref="SpriteAtlasService"/> must have been initialised.</summary>
    public void Initialize()
    {
        if (isInitialized) return;
        SetAddressesForAppIcon();
        SetAddressesForSpriteAtlas();
        // Set last, so that a call that throws part way leaves it false and the next Initialize
        // repeats both steps.
        isInitialized = true;
    }

    public void SetAddressesForAppIcon()
    {
        // An update check that could not be made has no loader to tell.
        Updates.Do(() => ServiceLocator.Get<AppUpdateService>().AssetsLoader.IconTextureAddress = AppIconTextureAddress);
        // This and the next line run outside the boundary above, so an exception from them reaches
        // the caller.
        ServiceLocator.Get<AgreementService>().AppIconTextureAddress = AppIconTextureAddress;
        ServiceLocator.Get<ReviewService>().AppIconTextureAddress = AppIconTextureAddress;
    }

    public void SetAddressesForSpriteAtlas()
    {
        var atlases = ServiceLocator.Get<SpriteAtlasService>();
        // The atlas service gets the same format that builds the override keys below, so both
        // sides name an atlas alike.
        atlases.AddressFormat = AtlasAddressFormat;
        atlases.OverrideWithAddress(DialogAtlasAddressDefault, DialogAtlasAddress);
        atlases.OverrideWithAddress(LocaleAtlasAddressDefault, LocaleAtlasAddress);
        atlases.OverrideWithAddress(GameListAtlasAddressDefault, GameListAtlasAddress);
    }

    /// <summary>
    /// With the format "{0}" the address is the key itself; with "Game/{0}" a key K gives "Game/K".
    /// </summary>
    string AddressOf(string atlasKey) => string.Format(CultureInfo.InvariantCulture, AtlasAddressFormat, atlasKey);
}
