using System.Globalization;

namespace Device;

public interface IFirebaseRemoteConfig
{
    /// <summary>The keys of the activated values.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>Downloads the values, which cannot be read until they are activated.</summary>
    Task FetchAsync();

    /// <summary>True when there were fetched values to activate.</summary>
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);
}

public enum ConfigValueSource { Static, Remote }

/// <summary>A remote value. Reading it as a type that its text does not fit raises a <see cref="FormatException"/>.</summary>
public readonly record struct ConfigValue(string StringValue, ConfigValueSource Source)
{
    public long LongValue => long.Parse(StringValue, CultureInfo.InvariantCulture);
    public double DoubleValue => double.Parse(StringValue, CultureInfo.InvariantCulture);
    public bool BooleanValue => StringValue switch { "1" => true, "0" => false, var text => bool.Parse(text) };
}

sealed class RemoteConfigStandIn : IFirebaseRemoteConfig
{
    IReadOnlyDictionary<string, string>? fetched;
    IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();

    public IEnumerable<string> Keys => active.Keys;

    public async Task FetchAsync()
    {
        await Outside.RoundTrip(Fault.RemoteConfigFetch);
        fetched = Phone.Profile.Firebase;
    }

    public async Task<bool> ActivateAsync()
    {
        await Outside.RoundTrip(Fault.RemoteConfigActivation);
        active = fetched ?? active;
        return fetched is not null;
    }

    public ConfigValue GetValue(string key) =>
        active.TryGetValue(key, out var text) ? new(text, ConfigValueSource.Remote) : new("", ConfigValueSource.Static);
}
