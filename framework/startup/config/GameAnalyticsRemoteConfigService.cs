/*
 * Answers config reads from the analytics source once that reports its remote configs ready, and
 * with the caller's default before. GetBool and GetInt parse what GetString returns, so the
 * default makes the round trip through text as well. Text that does not parse throws, and
 * ConfigRepository.Read turns that into the key's default.
 */
using System.Globalization;
using Device;

namespace Corvaly;

/// <summary>The remote source that comes with an analytics service, so it is ready only after the consent question.</summary>
public sealed class GameAnalyticsRemoteConfigService : BehaviourService<GameAnalyticsRemoteConfigService>, IConfigReader
{
    /// <summary>
    /// OnCreate already calls Initialize; without this guard, a further call would add the debug
    /// menu entry twice.
    /// </summary>
    bool isInitialized;

    public bool UseRemoteData { get; set; } = true;

    static IGameAnalytics Source => Outside.GameAnalytics;

    public void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        if (!Debug.isDebugBuild) return;
        var menu = ServiceLocator.Get<DebugMenuService>();
        menu.AddDebugMenu(new("[Package] GameAnalytics RemoteConfig",
            [new DebugMenu.Item("Show GA ABTestID", () => menu.ShowDebugMessage(GetABTestId()))]));
    }

    public bool IsRemoteDataReady() => UseRemoteData && Source.IsRemoteConfigsReady;

    /// <summary>Empty unless both the test and the variant are known.</summary>
    public string GetABTestId() =>
        (Source.GetABTestingId(), Source.GetABTestingVariantId()) is ({ Length: > 0 } id, { Length: > 0 } variant)
            ? $"{id}_{variant}"
            : "";

    public bool GetBool(string key, bool defaultValue) => bool.Parse(GetString(key, defaultValue.ToString()));

    /// <summary>
    /// Formatting and parsing share the invariant culture, so a negative default survives the trip
    /// on any device.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        int.Parse(GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    public string GetString(string key, string defaultValue) =>
        IsRemoteDataReady() ? Source.GetRemoteConfigsValueAsString(key, defaultValue) : defaultValue;

    protected override void OnCreate() => Initialize();
}
