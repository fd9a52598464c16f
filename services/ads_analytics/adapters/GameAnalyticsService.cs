/*
 * Translates event names into GameAnalytics calls. Connect runs at the consent answer, and
 * SendEvent waits for that answer before it sends a design event and then lets the name's prefix
 * decide on further calls. The parts of the name between underscores supply the status, level or
 * placement.
 */
using Device;

namespace Corvaly;

/// <summary>Every event is a design event here; its name may make it a progression event or an ad event as well.</summary>
public sealed class GameAnalyticsService : AnalyticsAdapter<GameAnalyticsService>
{
    const string AdSdkName = "unknown";

    static IGameAnalytics Sdk => Outside.GameAnalytics;

    public void Connect()
    {
        // Set before the session starts, so that a refusal already holds for it.
        Sdk.SetEventSubmission(IsOptIn);
        Sdk.Initialize();
        Sdk.StartSession();
    }

    public override void SendEvent(string eventName) => WhenPrepared(() =>
    {
        Sdk.DesignEvent(eventName);
        SendProgressEvent(eventName);
        SendAdEvent(eventName);
    });

    public override void SendEvent(string eventName, int eventValue) => WhenPrepared(() =>
    {
        Sdk.DesignEvent(eventName, eventValue);
        // Only the design event carries the value, and no ad event is tried on this path.
        SendProgressEvent(eventName);
    });

    public void SendProgressEvent(string eventName)
    {
        // The last underscore of the prefix ensures that words[2] exists. "play_complete_012"
        // splits into "play", "complete" and "012", which gives Complete for "012".
        if (!eventName.Contains("play_start_") && !eventName.Contains("play_complete_")) return;
        var words = eventName.Split('_');
        Sdk.ProgressionEvent(words[1] == "start" ? ProgressionStatus.Start : ProgressionStatus.Complete, words[2]);
    }

    /// <summary>The service's reports know a placement by its first word: "start_boost" is "start".</summary>
    public void SendAdEvent(string eventName)
    {
        if (!eventName.Contains("ad_interstitial_") && !eventName.Contains("ad_rewarded_video_")) return;
        // "rewarded_video" takes up two words, so its placement is one place further on:
        // "ad_interstitial_next" gives words[2], "next", and "ad_rewarded_video_start_boost" gives
        // words[3], "start".
        var words = eventName.Split('_');
        if (words[1] == "interstitial") Sdk.AdShownEvent(AdFormat.Interstitial, AdSdkName, words[2]);
        else Sdk.AdShownEvent(AdFormat.RewardedVideo, AdSdkName, words[3]);
    }

    protected override void SetUp() => AddDebugMenu("[Package] GameAnalytics Analytics",
        new DebugMenu.Item("Send Event Start", () => SendEvent("play_start_999")),
        new DebugMenu.Item("Send Event Copmplete", () => SendEvent("play_complete_999")),
        new DebugMenu.Item("Send Evevt Interstitial", () => SendEvent("ad_interstitial_test")),
        new DebugMenu.Item("Send Evevt RewardedVideo", () => SendEvent("ad_rewarded_video_test")));

    protected override void OnPrepared() => Connect();

    protected override bool Admits<T>(AnalyticsEventInfo<T> info) => GameAnalytics.AnalyticsEventFilterSettings.FilterEvents(info);
}
