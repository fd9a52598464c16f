/*
 * Records attribution calls in the journal in place of sending them. It keeps no state, so calls
 * may come in whatever order. TrackEvent looks the token up in the deployment's table and writes
 * its key, so a token that the table lacks raises an exception.
 */
namespace Device;

public interface IAdjust
{
    void TrackMeasurementConsent(bool consented);

    /// <summary>May be called again.</summary>
    void Start(AdjustConfig config);

    void TrackEvent(string token);

    void TrackAdRevenue(AdRevenue revenue);
}

public enum AdjustEnvironment { Sandbox, Production }

public sealed record AdjustConfig(string AppToken, AdjustEnvironment Environment, bool SuppressLog);

public sealed record AdRevenue(
    string Source, double Amount, string Currency, string Network, string Unit, string Placement,
    IReadOnlyDictionary<string, string> CallbackParameters);

sealed class AdjustStandIn : IAdjust
{
    const string Service = "adjust";

    public void TrackMeasurementConsent(bool consented) => Journal.Write(Service, "measurementConsent", consented);

    /// <summary>
    /// Only the environment is written, since the config also carries the app token, which the
    /// journal must not hold.
    /// </summary>
    public void Start(AdjustConfig config) => Journal.Write(Service, "start", $"{config.Environment}");

    // The service knows which event it issued a token for, and the journal holds no tokens.
    public void TrackEvent(string token) =>
        Journal.Write(Service, "event", Deployment.Current.AdjustEventTokens.First(issued => issued.Value == token).Key);

    public void TrackAdRevenue(AdRevenue revenue) => Journal.Write(Service, "adRevenue",
        revenue.Source, revenue.Amount, revenue.Currency, revenue.Network, revenue.Unit, revenue.Placement,
        revenue.CallbackParameters);
}
