using Device;

namespace Corvaly.Mediation;

/// <summary>The strip at the bottom of the screen. It is created hidden, and the SDK renews its ad by itself.</summary>
public sealed class BannerAd() : AdUnit(AdFormat.Banner, "B")
{
    /// <summary>How long a banner that renewed itself counts as loading, so that the debug overlay shows the renewal.</summary>
    static readonly TimeSpan RenewalBlink = TimeSpan.FromSeconds(1);

    static readonly PerRun<BannerAd> instance = new(() => new());

    public static BannerAd Instance => instance.Value;

    public Action? OnBannerAdLoaded { get; set; }

    public void ShowAd()
    {
        if (!IsSetupCompleted) return;
        IsReady = false;
        Sdk.ShowBanner(AdUnitId);
    }

    public void HideAd()
    {
        if (IsSetupCompleted) Sdk.HideBanner(AdUnitId);
    }

    protected override void OnSetup()
    {
        Sdk.CreateBanner(AdUnitId);
        Sdk.SetBannerPlacement(AdUnitId, "default");
        Sdk.SetBannerParameter(AdUnitId, "adaptive_banner", "true");
    }

    protected override void OnAdEvent(AdEventKind kind)
    {
        if (kind == AdEventKind.Loaded) OnBannerAdLoadedEvent();
    }

    void OnBannerAdLoadedEvent()
    {
        var isRenewal = IsReady;
        IsReady = !isRenewal;
        if (isRenewal) Observable.Timer(RenewalBlink, Clock.Real).Subscribe(_ => IsReady = true);
        OnBannerAdLoaded?.Invoke();
    }
}
