namespace Corvaly;

/// <summary>Loads the application's icon for a dialog that shows it.</summary>
public sealed class GFAppIconTextureLoader() : IconTextureLoaderBase(IconTextureAddressDefault)
{
    public const string IconTextureAddressDefault = "System/Textures/AppIcon";
}
