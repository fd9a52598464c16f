using static Corvaly.AnalyticsSettings.AnalyticsEventKey;

namespace Corvaly;

public enum AdState { NotReady, Loading, Ready }

/// <summary>
/// The interval between interstitials, the music and the analytics around each show, and the reloading of ads.
/// An implementation reports each load, and exactly one end for each show.
/// </summary>
public abstract partial class AdsService : BehaviourService<AdsService>
{
    internal int interstitialAdIntervalSec = 30;
    int fillCheckIntervalSec = 10;
    DateTimeOffset interstitialAdLastShownTime = Clock.LocalNow;

    // Whether the last show of each format succeeded; none while it lasts.
    bool? interstitialOutcome, rewardedVideoOutcome;

    public event Action? OnInterstitialAdLoaded, OnRewardedVideoAdLoaded;

    public abstract AdState BannerAdState { get; }
    public abstract AdState InterstitialAdState { get; }
    public abstract AdState RewardedVideoAdState { get; }

    static AnalyticsService Analytics => ServiceLocator.Get<AnalyticsService>();

    public bool IsAdsEnabled() => true;

    public void ShowBannerAd() => ShowBannerAdImpl();

    public void HideBannerAd() => HideBannerAdImpl();

    public bool HasInterstitialAd() => HasInterstitialAdImpl();

    public void PreloadInterstitialAd() => PreloadInterstitialAdImpl();

    public bool HasRewardedVideoAd() => HasRewardedVideoAdImpl();

    public void PreloadRewardedVideoAd() => PreloadRewardedVideoAdImpl();

    public void ShowDebugView() => ShowDebugViewImpl();

    /// <summary>True when an interstitial was shown. <paramref name="force"/> skips the interval.</summary>
    public async Task<bool> ShowInterstitialAdIfPossible(string placement, bool force = false, CancellationToken cancel = default)
    {
        if (IsIntervalValidTime(force)) return false;
        if (!HasInterstitialAdImpl())
        {
            Analytics.SendEvent(InterstitialStatusNotReady);
            return false;
        }
        Analytics.SendEvent(InterstitialStatusReady);
        Analytics.SendEvent(InterstitialShowTry);
        interstitialOutcome = null;
        var success = await ShowWithoutMusic(() => ShowInterstitialAdImpl(placement), () => interstitialOutcome, cancel);
        if (success) RecordShow(AdI, Interstitial, placement);
        Analytics.SendEvent(success ? InterstitialShowSuccess : InterstitialShowError);
        return success;
    }

    /// <summary>True when the reward was earned.</summary>
    public async Task<bool> ShowRewardedVideoAd(string placement, CancellationToken cancel = default)
    {
        if (!HasRewardedVideoAdImpl()) return false;
        rewardedVideoOutcome = null;
        Analytics.SendEvent(RewardedVideoShowTry);
        var success = await ShowWithoutMusic(() => ShowRewardedVideoAdImpl(placement), () => rewardedVideoOutcome, cancel);
        if (success) RecordShow(AdRV, RewardedVideo, placement);
        Analytics.SendEvent(success ? RewardedVideoShowSuccess : RewardedVideoShowError);
        return success;
    }

    /// <summary>True while it is still too early for an interstitial.</summary>
    public bool IsIntervalValidTime(bool force) =>
        !force && Clock.LocalNow - interstitialAdLastShownTime <= TimeSpan.FromSeconds(interstitialAdIntervalSec);

    public void UpdateInterstitialAdLastShownTime() => interstitialAdLastShownTime = Clock.LocalNow;

    public void ChangeInterstitialAdIntervalSec(int sec) => interstitialAdIntervalSec = sec;

    /// <summary>Has an effect only before the service's first frame.</summary>
    public void ChangeFillCheckIntervalSec(int sec) => fillCheckIntervalSec = sec;

    protected abstract void ShowBannerAdImpl();

    protected abstract void HideBannerAdImpl();

    protected abstract bool HasInterstitialAdImpl();

    protected abstract void PreloadInterstitialAdImpl();

    protected abstract void ShowInterstitialAdImpl(string placement);

    protected abstract bool HasRewardedVideoAdImpl();

    protected abstract void PreloadRewardedVideoAdImpl();

    protected abstract void ShowRewardedVideoAdImpl(string placement);

    protected abstract void ShowDebugViewImpl();

    protected void OnInterstitialAdLoadedEvent() => OnInterstitialAdLoaded?.Invoke();

    protected void OnRewardedVideoAdLoadedEvent() => OnRewardedVideoAdLoaded?.Invoke();

    protected void OnInterstitialAdShowFinishedEvent(bool success) => interstitialOutcome = success;

    protected void OnRewardedVideoAdShowFinishedEvent(bool success) => rewardedVideoOutcome = success;

    protected override void OnFirstFrame()
    {
        AddDebugMenu();
        SetRegularlyFillCheck();
    }

    /// <param name="cancel">Ends the wait for the show's end, as its boundary does when that end is overdue.</param>
    static async Task<bool> ShowWithoutMusic(Action show, Func<bool?> outcome, CancellationToken cancel)
    {
        var audio = ServiceLocator.Get<AudioService>();
        audio.PauseBGM();
        try
        {
            show();
            await Wait.Until(() => outcome() is not null, cancel);
        }
        finally
        {
            // Also after an ad that broke down or never ended, or the music would stay off for good.
            audio.ResumeBGM();
        }
        return outcome() == true;
    }

    /// <summary>A watched video holds back the next interstitial too.</summary>
    void RecordShow(AnalyticsSettings.AnalyticsEventKey formatKey, AnalyticsSettings.AnalyticsEventKey placementKey, string placement)
    {
        Analytics.SendEvent(Ad);
        Analytics.SendEvent(formatKey);
        Analytics.SendEvent(placementKey, placementKey.NameWith(placement));
        UpdateInterstitialAdLastShownTime();
    }

    /// <summary>The only retry of a failed load.</summary>
    void SetRegularlyFillCheck() => Observable.Interval(TimeSpan.FromSeconds(fillCheckIntervalSec), Clock.Real).Subscribe(_ =>
    {
        if (!HasInterstitialAdImpl()) PreloadInterstitialAdImpl();
        if (!HasRewardedVideoAdImpl()) PreloadRewardedVideoAdImpl();
    }).AddTo(this);
}
