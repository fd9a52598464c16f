namespace Device;

public interface IGameAnalytics
{
    /// <summary>False until some time after <see cref="Initialize"/>.</summary>
    bool IsRemoteConfigsReady { get; }

    void Initialize();

    string GetRemoteConfigsValueAsString(string key, string defaultValue);

    string GetABTestingId();

    string GetABTestingVariantId();
}

sealed class GameAnalyticsStandIn : IGameAnalytics
{
    const string Service = "gameanalytics";

    DeviceProfile? loaded;

    public bool IsRemoteConfigsReady => loaded is not null;

    public void Initialize()
    {
        Journal.Write(Service, "initialize");
        LoadConfigs().Forget();
    }

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        loaded?.GameAnalytics.GetValueOrDefault(key) ?? defaultValue;

    public string GetABTestingId() => loaded?.AbTestId ?? "";

    public string GetABTestingVariantId() => loaded?.AbTestVariant ?? "";

    async Task LoadConfigs()
    {
        await Wait.Until(() => Phone.Profile.Online);
        loaded = Phone.Profile;
    }
}
