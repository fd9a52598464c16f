namespace Device;

public enum AdFormat { Banner, Interstitial, RewardedVideo }

public enum AdEventKind { Loaded, LoadFailed, Displayed, FailedToDisplay, Clicked, RevenuePaid, Rewarded, Hidden }

public sealed record AdInfo(double Revenue, string NetworkName, string AdUnitIdentifier, string Placement);

/// <param name="Info">Set for <see cref="AdEventKind.RevenuePaid"/>.</param>
public sealed record AdEvent(AdFormat Format, AdEventKind Kind, AdInfo? Info = null);

/// <summary>
/// The ad-mediation service. Its events come on the game's thread, on a later frame than the call. Each show ends with exactly
/// one <see cref="AdEventKind.Hidden"/> or <see cref="AdEventKind.FailedToDisplay"/>, and a reward comes before that.
/// </summary>
public interface IAdMediation
{
    Observable<Unit> Initialized { get; }
    Observable<AdEvent> Events { get; }
    string CountryCode { get; }

    void Initialize(string sdkKey);

    void SetHasUserConsent(bool consented);

    /// <summary>Hidden, at the bottom centre of the screen.</summary>
    void CreateBanner(string unit);

    void SetBannerPlacement(string unit, string placement);

    void SetBannerParameter(string unit, string key, string value);

    void ShowBanner(string unit);

    void HideBanner(string unit);

    bool IsReady(AdFormat format, string unit);

    void Load(AdFormat format, string unit);

    void Show(AdFormat format, string unit, string placement);

    void ShowDebugger();
}

/// <summary>An ad network behind the mediation service that wants its privacy options set directly.</summary>
public interface IAudienceNetwork
{
    void SetDataProcessingOptions(IReadOnlyList<string> options);
}

sealed class AudienceNetworkStandIn : IAudienceNetwork
{
    public void SetDataProcessingOptions(IReadOnlyList<string> options) => Journal.Write("ads", "dataProcessingOptions", options);
}
