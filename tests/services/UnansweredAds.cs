using Device;

namespace Tests;

/// <summary>A network whose ads of one format never end: their show throws, or their end is never reported.</summary>
sealed class UnansweredAds(IAdMediation network, AdFormat format, Exception? thrown = null) : IAdMediation
{
    /// <summary>Replaces the phone's network from now on.</summary>
    public static UnansweredAds Install(AdFormat format, Exception? thrown = null) =>
        (UnansweredAds)(Outside.AdMediation = new UnansweredAds(Outside.AdMediation, format, thrown));

    /// <summary>How many ads of the format the game asked to show.</summary>
    public int Shows { get; private set; }

    public Observable<Unit> Initialized => network.Initialized;
    public Observable<AdEvent> Events => network.Events;
    public string CountryCode => network.CountryCode;

    public void Initialize(string sdkKey) => network.Initialize(sdkKey);
    public void SetHasUserConsent(bool consented) => network.SetHasUserConsent(consented);
    public void CreateBanner(string unit) => network.CreateBanner(unit);
    public void SetBannerPlacement(string unit, string placement) => network.SetBannerPlacement(unit, placement);
    public void SetBannerParameter(string unit, string key, string value) => network.SetBannerParameter(unit, key, value);
    public void ShowBanner(string unit) => network.ShowBanner(unit);
    public void HideBanner(string unit) => network.HideBanner(unit);
    public bool IsReady(AdFormat asked, string unit) => network.IsReady(asked, unit);
    public void Load(AdFormat asked, string unit) => network.Load(asked, unit);
    public void ShowDebugger() => network.ShowDebugger();

    public void Show(AdFormat asked, string unit, string placement)
    {
        if (asked != format)
        {
            network.Show(asked, unit, placement);
            return;
        }
        Shows++;
        if (thrown is not null) throw thrown;
    }
}
