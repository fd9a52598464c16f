using System.Globalization;

namespace Corvaly;

/// <summary>Loads each atlas once for all who ask, and keeps it until it is released. A failed load stays failed until then.</summary>
public sealed class SpriteAtlasService : BehaviourService<SpriteAtlasService>
{
    readonly OrderedDictionary<string, Task<SpriteAtlas>> tasks = [];
    Subject<string>? onSpriteAtlasReleased;

    public bool IsInitalized { get; private set; }

    /// <summary>Turns a key into the address that the loader is given.</summary>
    public string AddressFormat { get; set; } = "{0}";
    public ISpriteAtlasLoader Loader { get; private set; } = null!;

    public IReadOnlyDictionary<string, SpriteAtlas> LoadedSpriteAtlases =>
        tasks.Keys.Where(IsValid).ToDictionary(key => key, key => tasks[key].Result);

    /// <summary>Starts afresh: atlases, overrides and listeners from before are dropped.</summary>
    public async Task InitializeAsync(ISpriteAtlasLoader? loader = null)
    {
        IsInitalized = false;
        await ReleaseAllAsync();
        onSpriteAtlasReleased = new();
        Loader = loader ?? new DefaultSpriteAtlasLoader();
        IsInitalized = true;
    }

    /// <summary>Waits for the initialisation if need be. Cancelling the request that started a load releases the atlas.</summary>
    public async Task<SpriteAtlas> LoadAsync(string key, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        if (!IsInitalized) await Wait.Until(() => IsInitalized, ct);
        if (tasks.TryGetValue(key, out var shared))
        {
            if (!shared.IsCompleted) await Wait.Until(() => shared.IsCompleted, ct);
            return await shared;
        }

        var load = tasks[key] = Loader.CreateSpriteAtalasTask(string.Format(CultureInfo.InvariantCulture, AddressFormat, key));
        var atlas = await load;
        if (ct.IsCancellationRequested) Release(key);
        ct.ThrowIfCancellationRequested();
        return tasks.GetValueOrDefault(key) == load ? atlas : throw new InvalidOperationException();
    }

    public async Task ReleaseAsync(string key)
    {
        if (IsLoading(key)) await Wait.While(() => IsLoading(key));
        Release(key);
    }

    public async Task ReleaseAllAsync()
    {
        if (tasks.Keys.Any(IsLoading)) await Wait.While(() => tasks.Keys.Any(IsLoading));
        foreach (var key in tasks.Keys.ToArray()) Release(key);
    }

    public bool IsValid(string key) => tasks.GetValueOrDefault(key) is { IsCompletedSuccessfully: true };

    public void OverrideWithAddress(string targetAddress, string newAdress) => Loader.OverrideWithAddress(targetAddress, newAdress);

    public void OverrideWithReference(string targetAddress, AssetReferenceAtlas assetRefAtlas) =>
        Loader.OverrideWithReference(targetAddress, assetRefAtlas);

    /// <summary>The keys of released atlases. There is no stream before the first initialisation.</summary>
    public Observable<string>? OnSpriteAtlasReleasedAsObservable() => onSpriteAtlasReleased;

    /// <summary>For a caller that cannot wait: it gets the atlas at once if that is loaded, and otherwise if and when it is.</summary>
    public void OnAtlasRequested(string key, Action<SpriteAtlas>? atlasAction)
    {
        AnswerAsync().Forget();

        async Task AnswerAsync()
        {
            if (IsLoading(key)) await Wait.While(() => IsLoading(key));
            else await LoadAsync(key);
            if (IsValid(key)) atlasAction?.Invoke(tasks[key].Result);
        }
    }

    bool IsLoading(string key) => tasks.GetValueOrDefault(key) is { IsCompleted: false };

    void Release(string key)
    {
        if (!tasks.Remove(key, out var load) || !load.IsCompletedSuccessfully) return;
        Loader.ReleaseSpriteAtlas(load.Result);
        onSpriteAtlasReleased?.OnNext(key);
    }
}
