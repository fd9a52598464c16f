/*
 * Runs the cycle of ads that cover the screen: setup loads one, ShowAd spends it, and the SDK's
 * Hidden event reports the end and loads the next. The base class turns SDK events into OnLoaded
 * and OnShowFinished, which the interstitial and rewarded units forward to their subscribers. The
 * rewarded unit also remembers, from the Rewarded event to the end of the show, that the reward
 * was earned.
 */
using Device;

namespace Corvaly.Mediation;

/// <summary>A unit that holds one loaded ad and asks for the next when that one has been closed.</summary>
public abstract class FullScreenAd(AdFormat format, string revenueType) : AdUnit(format, revenueType)
{
    /// <summary>
    /// IsReady is the unit's own record, cleared on show; the SDK is asked as well, and only after
    /// setup.
    /// </summary>
    public bool HasAd() => IsSetupCompleted && IsReady && Sdk.IsReady(Format, AdUnitId);

    public void PreloadAd()
    {
        if (IsSetupCompleted && !HasAd()) Sdk.Load(Format, AdUnitId);
    }

    /// <summary>Without a loaded ad nothing happens, and no end is reported.</summary>
    public virtual void ShowAd(string placement)
    {
        if (!HasAd()) return;
        // Cleared before the SDK is called, so a second ShowAd finds HasAd false and returns.
        IsReady = false;
        Sdk.Show(Format, AdUnitId, placement);
    }

    protected abstract void OnLoaded();

    protected abstract void OnShowFinished(bool wasDisplayed);

    protected override void OnSetup() => PreloadAd();

    protected override void OnAdEvent(AdEventKind kind)
    {
        switch (kind)
        {
            case AdEventKind.Loaded:
                IsReady = true;
                OnLoaded();
                break;
            case AdEventKind.FailedToDisplay:
                OnShowFinished(wasDisplayed: false);
                break;
            case AdEventKind.Hidden:
                OnShowFinished(wasDisplayed: true);
                PreloadAd();
                break;
        }
    }
}

public sealed class InterstitialAd() : FullScreenAd(AdFormat.Interstitial, "I")
{
    static readonly PerRun<InterstitialAd> instance = new(() => new());

    public event Action? OnInterstitialAdLoaded;
    public event Action<bool>? OnInterstitialAdShowFinished;

    public static InterstitialAd Instance => instance.Value;

    protected override void OnLoaded() => OnInterstitialAdLoaded?.Invoke();

    protected override void OnShowFinished(bool wasDisplayed) => OnInterstitialAdShowFinished?.Invoke(wasDisplayed);
}

public sealed class RewardedVideoAd() : FullScreenAd(AdFormat.RewardedVideo, "RV")
{
    static readonly PerRun<RewardedVideoAd> instance = new(() => new());

    bool isRewarded;

    public event Action? OnRewardedVideoAdLoaded;

    /// <summary>Tells whether the reward was earned.</summary>
    public event Action<bool>? OnRewardedVideoAdShowFinished;

    public static RewardedVideoAd Instance => instance.Value;

    public override void ShowAd(string placement)
    {
        // A reward that came late, or before a failure to display, must not pay for this video.
        if (HasAd()) isRewarded = false;
        base.ShowAd(placement);
    }

    protected override void OnAdEvent(AdEventKind kind)
    {
        // Only noted here, as the base has no case for Rewarded; it counts when the show finishes.
        if (kind == AdEventKind.Rewarded) isRewarded = true;
        base.OnAdEvent(kind);
    }

    protected override void OnLoaded() => OnRewardedVideoAdLoaded?.Invoke();

    protected override void OnShowFinished(bool wasDisplayed)
    {
        // Rewarded and then Hidden gives true; Hidden alone, or a failure to display, gives false.
        var earned = wasDisplayed && isRewarded;
        isRewarded = false;
        OnRewardedVideoAdShowFinished?.Invoke(earned);
    }
}
