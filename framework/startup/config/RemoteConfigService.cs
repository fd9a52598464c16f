namespace Corvaly;

/// <summary>
/// Starts the remote sources and owns the <see cref="ConfigRepository"/>. It is a part of the remote values, whose getters
/// read it through their boundary: should it not be made or set up, they answer with the defaults.
/// </summary>
[SideShow("remote values")]
public sealed class RemoteConfigService : BehaviourService<RemoteConfigService>
{
    static readonly SideShowBoundary Sources = SideShowAttribute.Of<GFRemoteConfigService>();

    readonly ConfigRepository repository = new();
    bool isInitialized;

    /// <summary>What the typed getters read.</summary>
    public ConfigRepository Repository => repository;

    public bool UseRemoteData { get => repository.UseRemoteData; set => repository.UseRemoteData = value; }

    /// <summary>The defaults come first, so that they answer whichever source then fails to start.</summary>
    public void Initialize()
    {
        if (isInitialized) return;
        repository.Initialize();
        isInitialized = true;
        Sources.Do(() => ServiceLocator.Get<FirebaseRemoteConfigService>().Initialize());
        Sources.Do(() => ServiceLocator.Get<GameAnalyticsRemoteConfigService>().Initialize());
        new RemoteConfigDebugMenu(repository).Initialize();
    }

    public bool GetBool(string key) => repository.GetBool(key);
    public int GetInt(string key) => repository.GetInt(key);
    public string GetString(string key) => repository.GetString(key);

    /// <inheritdoc cref="ConfigRepository.GetBuildNumber"/>
    public string GetBuildNumber(string key) => repository.GetBuildNumber(key);
    public List<T> GetList<T>(string key) where T : INumber<T> => repository.GetList<T>(key);

    /// <inheritdoc cref="ConfigRepository.ReadInt"/>
    public int ReadInt(string key, string text) => repository.ReadInt(key, text);

    /// <inheritdoc cref="ConfigRepository.Refuse"/>
    public T Refuse<T>(string key, string value, string reason, T fallback) => repository.Refuse(key, value, reason, fallback);

    /// <inheritdoc cref="ConfigRepository.GetDefaultList"/>
    public List<T> GetDefaultList<T>(string key) where T : INumber<T> => repository.GetDefaultList<T>(key);

    public void SetBool(string key, bool value) => repository.SetBool(key, value);
    public void SetInt(string key, int value) => repository.SetInt(key, value);
    public void SetString(string key, string value) => repository.SetString(key, value);

    public void RemoveLocalEntry(string key) => repository.RemoveLocalEntry(key);
    public void RemoveLocalEntries() => repository.RemoveLocalEntries();

    protected override void OnCreate() => Initialize();
}
