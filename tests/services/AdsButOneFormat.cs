using Device;

namespace Tests;

/// <summary>The phone's ad network as it comes, but for the ads of one format, whose show a test makes go wrong.</summary>
abstract class AdsButOneFormat(IAdMediation network, AdFormat format) : IAdMediation
{
    protected AdFormat Format { get; } = format;

    /// <summary>How many ads of the format the game asked to show.</summary>
    public int Shows { get; private set; }

    public Observable<Unit> Initialized => network.Initialized;
    public virtual Observable<AdEvent> Events => network.Events;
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
        if (asked != Format)
        {
            network.Show(asked, unit, placement);
            return;
        }
        Shows++;
        ShowWrongly();
    }

    /// <summary>What becomes of an ad of the format that the game asked to show.</summary>
    protected abstract void ShowWrongly();
}
