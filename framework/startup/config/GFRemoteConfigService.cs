using System.Globalization;
using Device;
using Keys = Corvaly.RemoteConfigSettings.CVCore.Keys;

namespace Corvaly;

/// <summary>One typed getter for each tunable. Nothing is cached: a value changes as soon as its source is ready.</summary>
public sealed partial class GFRemoteConfigService : BehaviourService<GFRemoteConfigService>
{
    public const string IgnoredAppMinVersion = "0";
    public const string AppMinVersionKey = Keys.MinVersionAnd;

    static RemoteConfigService Config => ServiceLocator.Get<RemoteConfigService>();
    static FirebaseRemoteConfigService Firebase => ServiceLocator.Get<FirebaseRemoteConfigService>();

    public void Initialize() => Config.Initialize();

    /// <summary>Nothing waits for the fetch; until it has been activated, the getters give defaults.</summary>
    public void Fetch() => Firebase.FetchAsync().Forget();

    public string GetAppMinVersion() => Config.GetString(AppMinVersionKey);
    public int GetFirebaseABTestId() => Config.GetInt(Keys.FBAbTestId);
    public bool GetRemoteDataFlag() => Config.GetBool(Keys.GARemoteFlag);
    public int GetInterstitialIntervalSec() => Config.GetInt(Keys.AdInterval);
    public int GetInterstitialIntervalSecAfterRewarded() => Config.GetInt(Keys.AdIntervalRV);
    public bool IsBlockOfflinePlay() => Config.GetBool(Keys.BlockOffline);
    public string GetGameanalyticsABTestId() => ServiceLocator.Get<GameAnalyticsRemoteConfigService>().GetABTestId();

    /// <summary>What was fetched, also before subscribing, whatever the local overrides say.</summary>
    public Observable<string> OnAppMinVersionChangedAsObservable() => Fetched(AppMinVersionKey).Select(value => value.StringValue);

    /// <inheritdoc cref="OnAppMinVersionChangedAsObservable"/>
    public Observable<int> OnABTestIdChangedAsObservable() => Fetched(Keys.FBAbTestId).Select(value => (int)value.LongValue);

    static Observable<ConfigValue> Fetched(string key) =>
        Firebase.OnFetchedAsObservable().Where(parameter => parameter.Key == key).Select(parameter => parameter.Value);

    /// <summary>Throws unless the key holds at least one element.</summary>
    static List<T> StrictList<T>(string key) where T : IParsable<T> => ParseList<T>(Config.GetString(key));

    static List<T> TolerantList<T>(string key) where T : IParsable<T> =>
        Config.GetString(key) is { Length: not (0 or 2) } text ? ParseList<T>(text) : [];

    static List<T> ParseList<T>(string bracketed) where T : IParsable<T> =>
        [.. bracketed[1..^1].Split(',').Select(element => T.Parse(element, CultureInfo.InvariantCulture))];
}
