/*
 * Initialises the shared SpriteAtlasService only if that has not happened yet, because doing it
 * again would release its atlases and drop its overrides.
 */
namespace Corvaly;

/// <summary>Starts <see cref="SpriteAtlasService"/> and preloads the framework's own atlases.</summary>
public sealed class GFSpriteAtlasService : Service<GFSpriteAtlasService>
{
    public const string DialogAtlasKey = "Dialog", LocaleAtlasKey = "Locale", GameListAtlasKey = "GameList";

    public IReadOnlyList<string> PreloadAtlasKeys { get; } = [DialogAtlasKey, LocaleAtlasKey, GameListAtlasKey];

    static SpriteAtlasService Atlases => ServiceLocator.Get<SpriteAtlasService>();

    public Task InitializeAsync() => Atlases.IsInitalized ? Task.CompletedTask : Atlases.InitializeAsync();

    /// <summary>
    /// The loads run together, and each waits until the service is initialised.
    /// </summary>
    public Task PreloadAtlasesAsync() => Task.WhenAll(PreloadAtlasKeys.Select(key => Atlases.LoadAsync(key)));
}
