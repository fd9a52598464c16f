using Device;
using Keys = Corvaly.RemoteConfigSettings.CVCore.Keys;

namespace Corvaly;

/// <summary>
/// One typed getter for each tunable. Nothing is cached: a value changes as soon as its source is ready. A value that
/// does not parse, or that its key does not accept, gives way to the default, and the log names it once a run.
/// </summary>
[SideShow("remote values")]
public sealed partial class GFRemoteConfigService : BehaviourService<GFRemoteConfigService>
{
    public const string IgnoredAppMinVersion = "0";
    public const string AppMinVersionKey = Keys.MinVersionAnd;

    static readonly SideShowBoundary Values = SideShowAttribute.Of<GFRemoteConfigService>();

    /// <summary>
    /// The values that the game was built with, for a run in which the remote values cannot be had: the local overrides
    /// of the debug menu still answer, no source does.
    /// </summary>
    static readonly PerRun<ConfigRepository> defaults = new(() =>
    {
        var repository = new ConfigRepository();
        repository.Initialize();
        repository.UseRemoteData = false;
        return repository;
    });

    /// <summary>What the remote service holds, or, where it could not be made or set up, the defaults.</summary>
    static ConfigRepository Config => Values.Ask(() => ServiceLocator.Get<RemoteConfigService>().Repository, defaults.Value);

    static FirebaseRemoteConfigService Firebase => ServiceLocator.Get<FirebaseRemoteConfigService>();

    public void Initialize() => ServiceLocator.Get<RemoteConfigService>().Initialize();

    /// <summary>Nothing waits for the fetch; until it has been activated, the getters give defaults.</summary>
    public void Fetch() => Values.Do(() => Firebase.FetchAsync().Forget());

    /// <inheritdoc cref="ConfigRepository.GetBuildNumber"/>
    public string GetAppMinVersion() => Config.GetBuildNumber(AppMinVersionKey);

    public int GetFirebaseABTestId() => Config.GetInt(Keys.FBAbTestId);
    public bool GetRemoteDataFlag() => Config.GetBool(Keys.GARemoteFlag);
    public int GetInterstitialIntervalSec() => Config.GetInt(Keys.AdInterval);
    public int GetInterstitialIntervalSecAfterRewarded() => Config.GetInt(Keys.AdIntervalRV);
    public bool IsBlockOfflinePlay() => Config.GetBool(Keys.BlockOffline);
    public string GetGameanalyticsABTestId() => Values.Ask(() => ServiceLocator.Get<GameAnalyticsRemoteConfigService>().GetABTestId(), "");

    /// <summary>What was fetched, also before subscribing, whatever the local overrides say.</summary>
    public Observable<string> OnAppMinVersionChangedAsObservable() => Fetched(AppMinVersionKey).Select(value => value.StringValue);

    /// <inheritdoc cref="OnAppMinVersionChangedAsObservable"/>
    /// <remarks>A value that the getter refuses, such as one beyond 32 bits, arrives as the default, as the getter gives
    /// it.</remarks>
    public Observable<int> OnABTestIdChangedAsObservable() =>
        Fetched(Keys.FBAbTestId).Select(value => Config.ReadInt(Keys.FBAbTestId, value.StringValue));

    /// <summary>A source that cannot be had fetches nothing.</summary>
    static Observable<ConfigValue> Fetched(string key) => Values.Ask(() => Firebase.OnFetchedAsObservable(), Observable.Empty<FirebaseRemoteConfigParameter>())
        .Where(parameter => parameter.Key == key).Select(parameter => parameter.Value);
}
