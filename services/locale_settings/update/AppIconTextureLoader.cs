namespace Corvaly;

/// <summary>Holds the app's icon for as long as a dialog shows it.</summary>
public class AppIconTextureLoader : IIconTextureLoader
{
    AssetHandle<Texture>? handle;

    public string IconTextureAddress { get; set; } = "";
    public Texture? IconTexture => handle?.Result;

    public async Task LoadAssetsAsync(CancellationToken cancellation) => handle = await this.LoadSingleTexture(IconTextureAddress, cancellation);

    public void UnlaodAssets() => this.UnlaodSingleTexture(handle);
}

public interface IAppUpdateAssetsLoader : IIconTextureLoader;

public sealed class AppUpdateAssetsLoader : AppIconTextureLoader, IAppUpdateAssetsLoader;
