/*
 * Reports events to Adjust by token and passes on ad revenue. SetUp fills the map from event name
 * to token before the base class subscribes to the hub, so replayed events already find it. The
 * SDK is started in Connect, which runs at the consent answer and at each resume, while sends wait
 * in WhenPrepared until that answer is there.
 */
using Device;

namespace Corvaly;

/// <summary>Sends the events that have a token, and the revenue of each ad.</summary>
public sealed class AdjustService : AnalyticsAdapter<AdjustService>
{
    Dictionary<string, string> tokensByEventName = [];

    public void Connect()
    {
        // A resume can come before the consent answer. Nothing is started then, and OnPrepared
        // connects later.
        if (!IsPrepared) return;
        if (!IsOptIn) Outside.Adjust.TrackMeasurementConsent(false);
        Outside.Adjust.Start(new(Deployment.Current.AdjustAppToken, AdjustEnvironment.Production, SuppressLog: true));
    }

    public override void SendEvent(string eventName)
    {
        // The name must match a token's name exactly; an unknown one is dropped without a log
        // line.
        if (tokensByEventName.TryGetValue(eventName, out var token)) WhenPrepared(() => Outside.Adjust.TrackEvent(token));
    }

    /// <summary>Events with a value are not sent to this service.</summary>
    public override void SendEvent(string eventName, int eventValue) { }

    /// <param name="type">"B", "I" or "RV". It is not passed on.</param>
    public void SendAdRevenue(
        string type, string source, double revenue, string currencyCode,
        string network, string adUnitId, string placement, string countryCode)
    {
        Dictionary<string, string> parameters = new() { ["countryCode"] = countryCode };
        var record = new AdRevenue(source, revenue, currencyCode, network, adUnitId, placement, parameters);
        WhenPrepared(() => Outside.Adjust.TrackAdRevenue(record));
    }

    public bool RequiredATTRequest() => false;

    protected override void SetUp()
    {
        tokensByEventName = AdjustSettings.AdjustEvents.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value);
        AddDebugMenu("Adjust");
        OnEachResume(Connect);
    }

    protected override void OnPrepared() => Connect();

    protected override bool Admits<T>(AnalyticsEventInfo<T> info) => Adjust.AnalyticsEventFilterSettings.FilterEvents(info);
}
