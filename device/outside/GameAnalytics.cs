/*
 * Journals analytics events and serves remote configuration and A/B test values from the device
 * profile. Initialize starts a wait for the profile to be online and answering, after which
 * LoadConfigs keeps that profile in one field. The readiness flag and the three getters all read
 * this field, so they change together.
 */
namespace Device;

public enum ProgressionStatus { Start, Complete }

public interface IGameAnalytics
{
    /// <summary>False until some time after <see cref="Initialize"/>.</summary>
    bool IsRemoteConfigsReady { get; }

    void SetEventSubmission(bool enabled);

    void Initialize();

    void StartSession();

    void DesignEvent(string name);

    void DesignEvent(string name, float value);

    void ProgressionEvent(ProgressionStatus status, string level);

    void AdShownEvent(AdFormat format, string adSdkName, string placement);

    string GetRemoteConfigsValueAsString(string key, string defaultValue);

    string GetABTestingId();

    string GetABTestingVariantId();
}

sealed class GameAnalyticsStandIn : IGameAnalytics
{
    const string Service = "gameanalytics";

    /// <summary>
    /// The profile as it was when loading succeeded: later changes to the phone's profile do not
    /// reach the getters unless Initialize runs again.
    /// </summary>
    DeviceProfile? loaded;

    public bool IsRemoteConfigsReady => loaded is not null;

    public void SetEventSubmission(bool enabled) => Journal.Write(Service, "submission", enabled);

    public void StartSession() => Journal.Write(Service, "startSession");

    public void DesignEvent(string name) => Journal.Write(Service, "event", name);

    public void DesignEvent(string name, float value) => Journal.Write(Service, "event", name, value);

    public void ProgressionEvent(ProgressionStatus status, string level) => Journal.Write(Service, "progression", $"{status}", level);

    public void AdShownEvent(AdFormat format, string adSdkName, string placement) =>
        Journal.Write(Service, "ad", "Show", $"{format}", adSdkName, placement);

    public void Initialize()
    {
        Journal.Write(Service, "initialize");
        LoadConfigs().Forget();
    }

    /// <summary>
    /// The default is returned both before the values are ready and for a key that the profile
    /// lacks.
    /// </summary>
    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        loaded?.GameAnalytics.GetValueOrDefault(key) ?? defaultValue;

    public string GetABTestingId() => loaded?.AbTestId ?? "";

    public string GetABTestingVariantId() => loaded?.AbTestVariant ?? "";

    // This service reports no failure: its values just never become ready.
    async Task LoadConfigs()
    {
        await Wait.Until(() => Phone.Profile.Online && !Outside.IsUnanswered(Fault.AnalyticsConfigs));
        // The fault is looked at once, after the wait, so clearing it later helps only with
        // another Initialize.
        if (!Phone.Profile.Faults.Contains(Fault.AnalyticsConfigs)) loaded = Phone.Profile;
    }
}
