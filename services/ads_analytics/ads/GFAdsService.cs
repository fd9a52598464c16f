namespace Corvaly;

/// <summary>The ads as the game asks for them. A refusal or a failure is a false result, never an error.</summary>
[SideShow("ads")]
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

    /// <summary>
    /// A show whose end has not come by then never will: an ad runs half a minute or so, and offers its close button long
    /// before that. The game then goes on without it, and the music comes back.
    /// </summary>
    public static readonly TimeSpan LongestShow = TimeSpan.FromMinutes(2);

    static readonly SideShowBoundary Adverts = SideShowAttribute.Of<GFAdsService>();

    static AdsService Ads => ServiceLocator.Get<AdsService>();
    static GFRemoteConfigService RemoteConfig => ServiceLocator.Get<GFRemoteConfigService>();

    /// <summary>Comes before every other call. The set-up, which the locator guards, and no other call is outside the boundary.</summary>
    public void Initialize()
    {
        var mediation = ServiceLocator.CreateBehaviourService<AdsServiceMax>()!;
        mediation.Initialize();
        ServiceLocator.Add<AdsService>(mediation);
        Ads.interstitialAdIntervalSec = RemoteConfig.GetInterstitialIntervalSec();
        InitializeForATTAuthorizationAsync().Forget();
    }

    public void ShowBannerAd() => Adverts.Do(() =>
    {
        if (!IsSwitchedOff) Ads.ShowBannerAd();
    });

    public void HideBannerAd() => Adverts.Do(() => Ads.HideBannerAd());

    /// <summary>Acts once on the next video to load, unless either token ends the wait first. Ads that fail load none.</summary>
    public void WhenRewardedVideoLoads(Action act, CancellationToken until, CancellationToken orUntil) => Adverts.Do(() =>
    {
        var ads = Ads;
        Observable.FromEvent(add => ads.OnRewardedVideoAdLoaded += add, drop => ads.OnRewardedVideoAdLoaded -= drop, until)
            .Take(1).TakeUntil(orUntil).Subscribe(_ => act());
    });

    /// <summary>A video that cannot be asked about is not there.</summary>
    public bool HasRewardedVideoAd() => Adverts.Ask(() => FailShowAds || (!NeverReadyAds && Ads.HasRewardedVideoAd()), false);

    /// <summary>Where offline play is blocked this first waits to be online, even if the interval then refuses the ad.</summary>
    /// <param name="owner">Cancelled as the caller's owner goes: only that cancellation reaches the caller.</param>
    public Task<bool> ShowInterstitialAdIfPossible(string placement, bool force = false, CancellationToken owner = default) => Adverts.Ask(async cancel =>
    {
        if (IsSwitchedOff) return false;
        await ServiceLocator.Get<GFDialogService>().ShowNetworkErrorDialogIfOffline();
        if (!await Ads.ShowInterstitialAdIfPossible(placement, force, cancel)) return false;
        Ads.interstitialAdIntervalSec = RemoteConfig.GetInterstitialIntervalSec();
        return true;
    }, false, LongestShow, owner);

    /// <summary>True when the user watched far enough to earn the reward; a video that fails earns nothing.</summary>
    /// <inheritdoc cref="ShowInterstitialAdIfPossible" path="/param[@name='owner']"/>
    public Task<bool> ShowRewardedVideoAd(string placement, CancellationToken owner = default) => Adverts.Ask(async cancel =>
    {
        if (IsSwitchedOff || !await Ads.ShowRewardedVideoAd(placement, cancel)) return false;
        Ads.interstitialAdIntervalSec = RemoteConfig.GetInterstitialIntervalSecAfterRewarded();
        return true;
    }, false, LongestShow, owner);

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
