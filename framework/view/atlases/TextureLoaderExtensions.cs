namespace Corvaly;

/// <summary>Loads single textures on behalf of the dialogs' asset loaders.</summary>
public static class TextureLoaderExtensions
{
    static readonly PerRun<Dictionary<(IAssetsLoader, Texture), IDisposable>> claims = new(() => []);

    extension(IAssetsLoader loader)
    {
        /// <summary>Null for an empty address. A cancellation unloads all of the loader's assets.</summary>
        public async Task<Texture?> LoadSingleTexture(string? address, CancellationToken ct)
        {
            if (string.IsNullOrEmpty(address)) return null;
            try
            {
                var claim = Assets.Load<Texture>(address);
                var texture = await claim.ReleasedIfCancelled(ct);
                if (!claims.Value.TryAdd((loader, texture), claim)) claim.Dispose();
                return texture;
            }
            catch (OperationCanceledException)
            {
                loader.UnlaodAssets();
                throw;
            }
        }

        public void UnlaodSingleTexture(Texture? texture)
        {
            if (texture is not null && claims.Value.Remove((loader, texture), out var claim)) claim.Dispose();
        }
    }
}
