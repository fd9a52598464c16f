/*
 * Logs events and screen views to Firebase, with a log line before and after each. The SendEvent
 * overloads and SendScreen all end in Send, which waits for the consent answer through
 * WhenPrepared. The answer itself reaches OnPrepared, which switches collection on or off.
 */
using Device;

namespace Corvaly;

/// <summary>After a refusal the events are still handed over; the service then does not collect them.</summary>
public sealed class FirebaseAnalyticsService : AnalyticsAdapter<FirebaseAnalyticsService>
{
    public void SetAnalyticsCollectionEnabled(bool hasGDPRConsented)
    {
        Log.Info("SetAnalyticsCollectionEnabled");
        Log.Info(hasGDPRConsented ? "GDPR OptIn" : "GDPR OptOut");
        Outside.FirebaseAnalytics.SetCollectionEnabled(hasGDPRConsented);
    }

    public override void SendEvent(string eventName) => Send($"SendEvent with eventName={eventName}", eventName);

    /// <summary>
    /// The event's name doubles as the parameter's name: "play_score_003" with 250 is logged with a
    /// parameter "play_score_003" of 250.
    /// </summary>
    public override void SendEvent(string eventName, int eventValue) => SendEvent(eventName, eventName, eventValue);

    public void SendEvent(string eventName, string paramName, string paramValue) => SendWith(eventName, paramName, paramValue);

    public void SendEvent(string eventName, string paramName, int paramValue) => SendWith(eventName, paramName, paramValue);

    /// <summary>
    /// Goes past the hub and so past the filter, but still waits for the answer in Send.
    /// </summary>
    public void SendScreen(string screenName, string screenClass) => Send(
        $"SendScreen with screenName={screenName} screenClass={screenClass}",
        IFirebaseAnalytics.ScreenViewEvent,
        (IFirebaseAnalytics.ScreenNameParameter, screenName),
        (IFirebaseAnalytics.ScreenClassParameter, screenClass));

    protected override void SetUp() => Log.Info("Initialize");

    protected override void SubscribeForAnalyticsPreapared()
    {
        Log.Info("SubscribeForAnalyticsPreapared");
        base.SubscribeForAnalyticsPreapared();
    }

    /// <summary>This service alone takes events with a text, and takes them unfiltered.</summary>
    protected override void SubscribeForAnalyticsEvents()
    {
        // The base call keeps the filtered streams; without it only events with a text would
        // arrive.
        base.SubscribeForAnalyticsEvents();
        AnalyticsService.OnEventWithStringRequestedAsObservable()
            .Subscribe(info => SendEvent(info.Name, info.Name, info.Value)).AddTo(this);
    }

    protected override void OnPrepared()
    {
        Log.Info($"OnPreparedAsObservable GDPRConsented={IsOptIn}");
        SetAnalyticsCollectionEnabled(IsOptIn);
    }

    protected override bool Admits<T>(AnalyticsEventInfo<T> info) => Firebase.AnalyticsEventFilterSettings.FilterEvents(info);

    /// <summary>
    /// The value travels as an object, so a number reaches the SDK as an int and not as text.
    /// </summary>
    void SendWith(string eventName, string paramName, object paramValue) => Send(
        $"SendEvent with eventName={eventName} paramName={paramName} paramValue={paramValue}", eventName, (paramName, paramValue));

    /// <summary>
    /// The first line is logged at once and the "Done" line after LogEvent returns, so a line
    /// without its "Done" belongs to a call that still waits or has failed.
    /// </summary>
    void Send(string logLine, string eventName, params (string, object)[] parameters)
    {
        Log.Info(logLine);
        WhenPrepared(() =>
        {
            Outside.FirebaseAnalytics.LogEvent(eventName, parameters);
            Log.Info($"{logLine} Done");
        });
    }
}
