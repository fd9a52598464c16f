namespace Corvaly;

/// <summary>The ads as the game asks for them. A refusal or a failure is a false result, never an error.</summary>
public sealed class GFAdsService : Service<GFAdsService>
{
    /// <summary>A debug switch: no ad is ever ready.</summary>
    public bool NeverReadyAds
    {
        get;
        set
        {
            field = value;
            UpdateBanner(hidden: value);
        }
    }

    /// <summary>A debug switch: videos are offered, and every ad then fails.</summary>
    public bool FailShowAds
    {
        get;
        set
        {
            field = value;
            UpdateBanner(hidden: value);
        }
    }

    bool IsSwitchedOff => NeverReadyAds || FailShowAds;

    static AdsService Ads => ServiceLocator.Get<AdsService>();
    static GFRemoteConfigService RemoteConfig => ServiceLocator.Get<GFRemoteConfigService>();

    /// <summary>Comes before every other call.</summary>
    public void Initialize()
    {
        var mediation = ServiceLocator.CreateBehaviourService<AdsServiceMax>()!;
        mediation.Initialize();
        ServiceLocator.Add<AdsService>(mediation);
        Ads.interstitialAdIntervalSec = RemoteConfig.GetInterstitialIntervalSec();
        InitializeForATTAuthorizationAsync().Forget();
    }

    public void ShowBannerAd()
    {
        if (!IsSwitchedOff) Ads.ShowBannerAd();
    }

    public void HideBannerAd() => Ads.HideBannerAd();

    public bool HasRewardedVideoAd() => FailShowAds || (!NeverReadyAds && Ads.HasRewardedVideoAd());

    /// <summary>Where offline play is blocked this first waits to be online, even if the interval then refuses the ad.</summary>
    public async Task<bool> ShowInterstitialAdIfPossible(string placement, bool force = false)
    {
        if (IsSwitchedOff) return false;
        await ServiceLocator.Get<GFDialogService>().ShowNetworkErrorDialogIfOffline();
        if (!await Ads.ShowInterstitialAdIfPossible(placement, force)) return false;
        Ads.interstitialAdIntervalSec = RemoteConfig.GetInterstitialIntervalSec();
        return true;
    }

    /// <summary>True when the user watched far enough to earn the reward.</summary>
    public async Task<bool> ShowRewardedVideoAd(string placement)
    {
        if (IsSwitchedOff || !await Ads.ShowRewardedVideoAd(placement)) return false;
        Ads.interstitialAdIntervalSec = RemoteConfig.GetInterstitialIntervalSecAfterRewarded();
        return true;
    }

    // This platform has neither a conversion value nor a tracking authorisation to ask for.
    public void IncrementConversionValue() { }

    public int GetConversionValue() => 0;

    static Task InitializeForATTAuthorizationAsync() => Wait.NextFrame();

    void UpdateBanner(bool hidden)
    {
        if (hidden) HideBannerAd();
        else ShowBannerAd();
    }
}
