/*
 * Passes events to a Tenjin client that SetUp creates, holding them until the consent answer.
 */
using System.Globalization;
using Device;

namespace Corvaly;

/// <summary>Opts in or out and connects, at the consent answer and again at each resume.</summary>
public sealed class TenjinService : AnalyticsAdapter<TenjinService>
{
    ITenjin tenjin = null!;

    public void Connect()
    {
        // A resume may precede the answer; OnPrepared connects once it comes.
        if (!IsPrepared) return;
        if (IsOptIn) tenjin.OptIn();
        else tenjin.OptOut();
        tenjin.Connect();
    }

    public override void SendEvent(string eventName) => WhenPrepared(() => tenjin.SendEvent(eventName));

    /// <summary>
    /// The value is sent as text, in the invariant culture so that the device's language cannot
    /// change its form.
    /// </summary>
    public override void SendEvent(string eventName, int eventValue) =>
        WhenPrepared(() => tenjin.SendEvent(eventName, eventValue.ToString(CultureInfo.InvariantCulture)));

    public bool RequiredATTRequest() => false;

    protected override void SetUp()
    {
        AddDebugMenu("Tenjin");
        // Must exist before the base class subscribes, since a replayed answer calls Connect at
        // once.
        tenjin = Outside.Tenjin(Deployment.Current.TenjinApiKey);
        OnEachResume(Connect);
    }

    protected override void OnPrepared() => Connect();

    protected override bool Admits<T>(AnalyticsEventInfo<T> info) => Tenjin.AnalyticsEventFilterSettings.FilterEvents(info);
}
