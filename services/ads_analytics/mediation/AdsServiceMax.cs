/*
 * Carries out the ads service's operations by passing each to the banner, interstitial or rewarded
 * video singleton. `Initialize`, run on creation, attaches the event handlers and starts the SDK;
 * once the SDK reports that it is initialised, each unit gets its id from the deployment and can
 * begin to work. Loaded and finished events of the two full-screen formats flow back to handlers
 * inherited from `AdsService`.
 */
using Corvaly.Mediation;
using Device;

namespace Corvaly;

/// <summary>The ads service on the mediation SDK, through one object for each ad unit.</summary>
public sealed class AdsServiceMax : AdsService
{
    bool isInitialized;

    public override AdState BannerAdState => BannerAd.Instance.AdState;
    public override AdState InterstitialAdState => InterstitialAd.Instance.AdState;
    public override AdState RewardedVideoAdState => RewardedVideoAd.Instance.AdState;

    public void Initialize()
    {
        // The singletons' events would otherwise gain a second set of handlers, and each ad would
        // be reported twice.
        if (isInitialized) return;
        // Handlers are attached before `InitializeSdk`, so that an event raised during the start
        // is not missed.
        Base.Instance.OnSdkInitialized += OnSdkInitializedEvent;
        InterstitialAd.Instance.OnInterstitialAdLoaded += OnInterstitialAdLoadedEvent;
        InterstitialAd.Instance.OnInterstitialAdShowFinished += OnInterstitialAdShowFinishedEvent;
        RewardedVideoAd.Instance.OnRewardedVideoAdLoaded += OnRewardedVideoAdLoadedEvent;
        RewardedVideoAd.Instance.OnRewardedVideoAdShowFinished += OnRewardedVideoAdShowFinishedEvent;
        Outside.AudienceNetwork.SetDataProcessingOptions([]);
        InitializeSdk();
        isInitialized = true;
    }

    protected override void OnCreate() => Initialize();

    protected override void ShowBannerAdImpl() => BannerAd.Instance.ShowAd();

    protected override void HideBannerAdImpl() => BannerAd.Instance.HideAd();

    protected override bool HasInterstitialAdImpl() => InterstitialAd.Instance.HasAd();

    protected override void PreloadInterstitialAdImpl() => InterstitialAd.Instance.PreloadAd();

    protected override void ShowInterstitialAdImpl(string placement) => InterstitialAd.Instance.ShowAd(placement);

    protected override bool HasRewardedVideoAdImpl() => RewardedVideoAd.Instance.HasAd();

    protected override void PreloadRewardedVideoAdImpl() => RewardedVideoAd.Instance.PreloadAd();

    protected override void ShowRewardedVideoAdImpl(string placement) => RewardedVideoAd.Instance.ShowAd(placement);

    protected override void ShowDebugViewImpl() => Base.Instance.ShowDebugView();

    static void InitializeSdk() => Base.Instance.InitializeSdk(Deployment.Current.MediationSdkKey);

    /// <summary>
    /// Until this runs the units have no id and report `NotReady`. An id that is empty in the
    /// deployment leaves that one unit off while the others work.
    /// </summary>
    static void OnSdkInitializedEvent()
    {
        SetGDPRConsent().Forget();
        BannerAd.Instance.SetupAd(Deployment.Current.BannerUnitId);
        InterstitialAd.Instance.SetupAd(Deployment.Current.InterstitialUnitId);
        RewardedVideoAd.Instance.SetupAd(Deployment.Current.RewardedUnitId);
    }

    static async Task SetGDPRConsent() =>
        Outside.AdMediation.SetHasUserConsent(await ServiceLocator.Get<GDPRService>().HasConsentedAsync());
}
