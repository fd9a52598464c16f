/*
 * Holds the set-up and state that the ad formats have in common. `SetupAd` stores the id, listens
 * to the SDK's events for its own format and then calls `OnSetup`; revenue events go to
 * `AdjustService`, and the rest to the subclass through `OnAdEvent`.
 */
using Device;

namespace Corvaly.Mediation;

/// <summary>What the three ad units share: their set-up, their state, and passing on the revenue of each ad.</summary>
public abstract class AdUnit(AdFormat format, string revenueType)
{
    const string RevenueSource = "applovin_max_sdk", RevenueCurrency = "USD";

    /// <summary>
    /// Without an id the unit is not ready, whatever `IsReady` says; with one it counts as loading
    /// until the subclass sets `IsReady`.
    /// </summary>
    public AdState AdState => !IsSetupCompleted ? AdState.NotReady : IsReady ? AdState.Ready : AdState.Loading;

    protected static IAdMediation Sdk => Outside.AdMediation;

    protected AdFormat Format => format;
    protected string AdUnitId { get; private set; } = "";
    protected bool IsSetupCompleted => AdUnitId.Length > 0;
    protected bool IsReady { get; set; }

    /// <summary>An empty id leaves this unit off.</summary>
    public void SetupAd(string adUnitId)
    {
        // A second call is ignored, which keeps events from being handled twice.
        if (adUnitId.Length == 0 || IsSetupCompleted) return;
        AdUnitId = adUnitId;
        Sdk.Events.Where(raised => raised.Format == format).Subscribe(raised =>
        {
            if (raised is { Kind: AdEventKind.RevenuePaid, Info: { } ad }) OnAdRevenuePaidEvent(ad);
            else OnAdEvent(raised.Kind);
        });
        // Comes last, so events raised by the subclass's set-up already find the subscription.
        OnSetup();
    }

    protected abstract void OnSetup();

    protected abstract void OnAdEvent(AdEventKind kind);

    void OnAdRevenuePaidEvent(AdInfo ad) => ServiceLocator.Get<AdjustService>().SendAdRevenue(
        revenueType, RevenueSource, ad.Revenue, RevenueCurrency, ad.NetworkName, ad.AdUnitIdentifier, ad.Placement, Sdk.CountryCode);
}
