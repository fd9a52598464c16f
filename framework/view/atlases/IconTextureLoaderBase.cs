/*
 * Holds one icon texture from a settable address until it is unloaded; an empty address gives
 * null.
 */
namespace Corvaly;

/// <summary>An <see cref="IIconTextureLoader"/> that takes its icon from an address.</summary>
public abstract class IconTextureLoaderBase(string iconTextureAddress = "") : IIconTextureLoader
{
    public string IconTextureAddress { get; set; } = iconTextureAddress;
    public Texture? IconTexture { get; private set; }

    public async Task LoadAssetsAsync(CancellationToken ct) => IconTexture = await this.LoadSingleTexture(IconTextureAddress, ct);

    public void UnlaodAssets()
    {
        // Needs the texture to find its claim, so the property is cleared afterwards.
        this.UnlaodSingleTexture(IconTexture);
        IconTexture = null;
    }
}
