using System.Globalization;
using Device;
using Keys = Corvaly.RemoteConfigSettings.CVCore.Keys;

namespace Corvaly;

/// <summary>
/// One typed getter for each tunable. Nothing is cached: a value changes as soon as its source is ready. A value that
/// does not parse, or that the game cannot use, gives way to the default, and the log names it once a run.
/// </summary>
public sealed partial class GFRemoteConfigService : BehaviourService<GFRemoteConfigService>
{
    public const string IgnoredAppMinVersion = "0";
    public const string AppMinVersionKey = Keys.MinVersionAnd;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static RemoteConfigService Config => ServiceLocator.Get<RemoteConfigService>();
    static FirebaseRemoteConfigService Firebase => ServiceLocator.Get<FirebaseRemoteConfigService>();

    public void Initialize() => Config.Initialize();

    /// <summary>Nothing waits for the fetch; until it has been activated, the getters give defaults.</summary>
    public void Fetch() => Firebase.FetchAsync().Forget();

    /// <summary>A build number, as the update check compares them; an empty text asks for none.</summary>
    public string GetAppMinVersion() => Config.GetString(AppMinVersionKey) is var text
        && (text.Length == 0 || int.TryParse(text, Invariant, out _))
            ? text
            : Config.Refuse(AppMinVersionKey, text, "is no whole number", Config.GetDefault(AppMinVersionKey));

    public int GetFirebaseABTestId() => Config.GetInt(Keys.FBAbTestId);
    public bool GetRemoteDataFlag() => Config.GetBool(Keys.GARemoteFlag);
    public int GetInterstitialIntervalSec() => Amount(Keys.AdInterval);
    public int GetInterstitialIntervalSecAfterRewarded() => Amount(Keys.AdIntervalRV);
    public bool IsBlockOfflinePlay() => Config.GetBool(Keys.BlockOffline);
    public string GetGameanalyticsABTestId() => ServiceLocator.Get<GameAnalyticsRemoteConfigService>().GetABTestId();

    /// <summary>What was fetched, also before subscribing, whatever the local overrides say.</summary>
    public Observable<string> OnAppMinVersionChangedAsObservable() => Fetched(AppMinVersionKey).Select(value => value.StringValue);

    /// <inheritdoc cref="OnAppMinVersionChangedAsObservable"/>
    /// <remarks>A value that is no number arrives as the default, as the getter gives it.</remarks>
    public Observable<int> OnABTestIdChangedAsObservable() => Fetched(Keys.FBAbTestId).Select(value =>
        long.TryParse(value.StringValue, Invariant, out var number)
            ? (int)number
            : Config.Refuse(Keys.FBAbTestId, value.StringValue, "is no whole number", DefaultNumber(Keys.FBAbTestId)));

    static Observable<ConfigValue> Fetched(string key) =>
        Firebase.OnFetchedAsObservable().Where(parameter => parameter.Key == key).Select(parameter => parameter.Value);

    /// <summary>A count, level, amount, delay or interval: below 0 none means anything.</summary>
    static int Amount(string key) => Within(key, 0, int.MaxValue);

    static int Within(string key, int least, int most) => Config.GetInt(key) is var value && value >= least && value <= most
        ? value
        : Config.Refuse(key, value.ToString(Invariant), $"is not from {least} to {most}", DefaultNumber(key));

    static int DefaultNumber(string key) => int.Parse(Config.GetDefault(key), Invariant);

    /// <summary>Needs at least one element, each one <paramref name="usable"/>.</summary>
    static List<T> StrictList<T>(string key, string what, Func<T, bool>? usable = null) where T : IParsable<T> =>
        CheckedList(key, strict: true, $"is no list of one or more {what}", usable);

    /// <summary>May be empty, or even an empty text; each element <paramref name="usable"/>.</summary>
    static List<T> TolerantList<T>(string key, string what, Func<T, bool>? usable = null) where T : IParsable<T> =>
        CheckedList(key, strict: false, $"is no list of {what}", usable);

    static List<T> CheckedList<T>(string key, bool strict, string reason, Func<T, bool>? usable) where T : IParsable<T>
    {
        var text = Config.GetString(key);
        return TryParseList(text, strict, out List<T> list) && list.TrueForAll(element => usable?.Invoke(element) ?? true)
            ? list
            : Config.Refuse(key, text, reason, ParseList<T>(Config.GetDefault(key)));
    }

    /// <summary>
    /// "[" and "]" round elements split by ","; the first and last characters are dropped unseen. A strict list refuses
    /// an empty text and "[]", a tolerant one reads both as empty.
    /// </summary>
    static bool TryParseList<T>(string bracketed, bool strict, out List<T> list) where T : IParsable<T>
    {
        list = [];
        if (bracketed.Length < 2) return bracketed.Length == 0 && !strict;
        var elements = bracketed[1..^1];
        if (elements.Length == 0) return !strict;
        foreach (var element in elements.Split(','))
        {
            if (!T.TryParse(element, Invariant, out var parsed)) return false;
            list.Add(parsed);
        }
        return true;
    }

    /// <summary>For the defaults, which the tests hold to the form.</summary>
    static List<T> ParseList<T>(string bracketed) where T : IParsable<T> =>
        [.. bracketed[1..^1].Split(',').Select(element => T.Parse(element, Invariant))];
}
