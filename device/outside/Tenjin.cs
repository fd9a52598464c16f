/*
 * Journals the calls to this attribution service and keeps no state, so separately made instances
 * behave alike.
 */
namespace Device;

public interface ITenjin
{
    void OptIn();

    void OptOut();

    /// <summary>May be called again.</summary>
    void Connect();

    void SendEvent(string name);

    void SendEvent(string name, string value);
}

sealed class TenjinStandIn : ITenjin
{
    const string Service = "tenjin";

    public TenjinStandIn(string apiKey)
    {
        // A missing key only warns, and the calls are journalled all the same; the key itself is
        // neither kept nor written.
        if (apiKey.Length == 0) Log.Warning("Tenjin has no API key.");
    }

    public void OptIn() => Journal.Write(Service, "optIn");

    public void OptOut() => Journal.Write(Service, "optOut");

    public void Connect() => Journal.Write(Service, "connect");

    public void SendEvent(string name) => Journal.Write(Service, "event", name);

    public void SendEvent(string name, string value) => Journal.Write(Service, "event", name, value);
}
