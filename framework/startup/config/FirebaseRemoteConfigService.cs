/*
 * Fetches remote values and hands them out in two ways. Typed getters go through Read, which
 * answers with the caller's default until remote data is switched on, a fetch and an activation
 * have both finished and the source lists the key. Subscribers to OnFetchedAsObservable get the
 * raw values, which FetchAsync publishes after activation. Initialize sets no more than a guard
 * flag, so remote values appear only once someone starts FetchAsync.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Device;

namespace Corvaly;

/// <summary>One fetched value with its key.</summary>
public sealed record FirebaseRemoteConfigParameter(string Key, ConfigValue Value);

/// <summary>The remote source that has to be fetched and then activated. Until both are done, it answers with defaults.</summary>
public sealed class FirebaseRemoteConfigService : BehaviourService<FirebaseRemoteConfigService>, IConfigReader
{
    public const bool UseRemoteDataDefault = true;

    /// <summary>
    /// Keeps each published pair, so a second FetchAsync adds a second round: a late subscriber
    /// then gets a key's older value first and the newer one after it.
    /// </summary>
    readonly ReplaySubject<FirebaseRemoteConfigParameter> onFetched = new();
    bool isInitialized, isFetched, isActivated;

    public bool UseRemoteData { get; set; } = UseRemoteDataDefault;
    public bool IsFetchedAndActivated => isFetched && isActivated;

    static IFirebaseRemoteConfig Source => Outside.FirebaseRemoteConfig;

    public void Initialize()
    {
        if (isInitialized) return;
        Log.Info(nameof(Initialize));
        isInitialized = true;
    }

    /// <summary>Fetches, activates, and publishes every value. False if remote data is switched off.</summary>
    public async Task<bool> FetchAsync()
    {
        Log.Info(nameof(FetchAsync));
        if (!UseRemoteData)
        {
            Log.Info("UseRemoteData is set false, so Fetch is ignored.");
            return false;
        }
        await Source.FetchAsync();
        // Reached only if the fetch did not throw. A failure there or in the activation publishes
        // nothing, and the getters go on with defaults unless an earlier round succeeded.
        isFetched = true;
        await ActivateFetchedAsync();
        foreach (var key in Source.Keys) onFetched.OnNext(new(key, Source.GetValue(key)));
        return true;
    }

    public Task<bool> Fetch() => FetchAsync();

    public async Task ActivateFetchedAsync()
    {
        Log.Info(nameof(ActivateFetchedAsync));
        await Source.ActivateAsync();
        isActivated = true;
    }

    public void ActiveFetched() => ActivateFetchedAsync().Forget();

    /// <summary>Replays everything to a late subscriber.</summary>
    public Observable<FirebaseRemoteConfigParameter> OnFetchedAsObservable() => onFetched;

    public bool ExistKey(string key) => Source.Keys.Contains(key);

    public bool IsRemoteDataReady(string key) => UseRemoteData && IsFetchedAndActivated && ExistKey(key);

    public bool GetBool(string key, bool defaultValue) => Read(key, defaultValue, remote => remote.BooleanValue);

    /// <summary>A number beyond 32 bits is no value of this type, rather than its low bits.</summary>
    public int GetInt(string key, int defaultValue) => Read(key, defaultValue, remote => checked((int)remote.LongValue));

    public double GetDouble(string key, double defaultValue) => Read(key, defaultValue, remote => remote.DoubleValue);

    public string GetString(string key, string defaultValue) => Read(key, defaultValue, remote => remote.StringValue);

    /// <summary>
    /// Checks the switch alone, not readiness or the key, so Read asks IsRemoteDataReady first. On
    /// false, the value is the default of T.
    /// </summary>
    public bool TryGetRemoteValue<T>(string key, [MaybeNullWhen(false)] out T value, Func<ConfigValue, T> converter)
    {
        value = UseRemoteData ? converter(Source.GetValue(key)) : default;
        return UseRemoteData;
    }

    protected override void OnCreate() => Initialize();

    /// <summary>
    /// An exception from the converter passes through: 3000000000 read by GetInt overflows, and
    /// ConfigRepository.Read catches that and answers with the key's default.
    /// </summary>
    T Read<T>(string key, T defaultValue, Func<ConfigValue, T> converter, [CallerMemberName] string getter = "")
    {
        var (value, remark) = IsRemoteDataReady(key) && TryGetRemoteValue(key, out var remote, converter)
            ? (remote, "")
            : (defaultValue, " (default)");
        Log.Info($"GetData: {getter} key={key}, value={value}{remark}, useRemote={UseRemoteData}");
        return value;
    }
}
