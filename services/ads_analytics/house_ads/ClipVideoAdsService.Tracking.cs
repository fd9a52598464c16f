/*
 * Reports a clip's impressions and clicks by requesting the campaign's tracking address with
 * details of the app, the device and the clip added as a query. Both senders start `SendTracking`
 * and do not wait for it, so showing and tapping are not held up.
 */
using Device;

namespace Corvaly;

// The requests that count a clip's impressions and clicks.
public sealed partial class ClipVideoAdsService
{
    public void SendShowEventLog(AdsInfo campaign, ClipVideoInfo creative) =>
        SendTracking(campaign, creative, campaign.GetTrackingImpression()).Forget();

    public void SendClickEventLog(AdsInfo campaign, ClipVideoInfo creative) =>
        HouseAds.Do(() => SendTracking(campaign, creative, campaign.GetTrackingClick()).Forget());

    /// <summary>A debug build sends nothing.</summary>
    public async Task SendTracking(AdsInfo campaign, ClipVideoInfo creative, string? trackingAddress)
    {
        var country = ServiceLocator.Get<LocaleService>().GetLocale();
        // The id is passed on only when tracking is allowed; otherwise the parameter is still
        // sent, but empty.
        var advertisingId = await Outside.AdvertisingId.RequestAsync() is (var id, TrackingAllowed: true) ? id : "";
        var address = trackingAddress ?? "";
        AddQuery(ref address, "bundle_id", Phone.App.Identifier);
        AddQuery(ref address, "platform", "other");
        AddQuery(ref address, "country", country);
        AddQuery(ref address, "advertising_id", advertisingId);
        AddQuery(ref address, "campaign_id", campaign.CampaignID);
        AddQuery(ref address, "creative_name", Path.GetFileNameWithoutExtension(creative.Video));
        AddQuery(ref address, "frame_name", Path.GetFileNameWithoutExtension(creative.Frame));
        if (!Debug.isDebugBuild) await Outside.Web.GetAsync(address);
    }

    /// <summary>
    /// Starts the query with "?" or extends it with "&amp;", so an address that already has
    /// parameters keeps them: "x" becomes "x?a=1", then "x?a=1&amp;b=2". A null value gives "b=".
    /// </summary>
    public static void AddQuery(ref string address, string key, string? value) =>
        address += $"{(address.Contains('?') ? '&' : '?')}{key}={Uri.EscapeDataString(value ?? "")}";
}
