/*
 * Writes analytics events to the journal, where switching collection off does not drop them but
 * files them as "uncollectedEvent".
 */
namespace Device;

public interface IFirebaseAnalytics
{
    const string ScreenViewEvent = "screen_view", ScreenNameParameter = "screen_name", ScreenClassParameter = "screen_class";

    void SetCollectionEnabled(bool enabled);

    /// <summary>Each parameter's value is a text or an integer.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

sealed class FirebaseAnalyticsStandIn : IFirebaseAnalytics
{
    const string Service = "firebase";

    bool isCollecting = true;

    public void SetCollectionEnabled(bool enabled)
    {
        isCollecting = enabled;
        Journal.Write(Service, "collection", enabled);
    }

    /// <summary>
    /// Names and values are flattened behind the event's name: screen_view with screen_name = Home
    /// gives the arguments screen_view, screen_name, Home.
    /// </summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters) => Journal.Write(
        Service, isCollecting ? "event" : "uncollectedEvent",
        [name, .. parameters.SelectMany(each => new[] { each.Name, each.Value })]);
}
