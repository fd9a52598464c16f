namespace Device;

public enum AdSupply { Fill, None, Fail }

/// <summary>What the phone and the outside services answer: the fields of <c>device.json</c>, each optional.</summary>
public sealed record DeviceProfile
{
    /// <summary>Two letters, as "DE".</summary>
    public string Country { get; init; } = DesktopLocale.Country;

    /// <summary>A code of the language table, as "ja" or "zh-Hant".</summary>
    public string Language { get; init; } = DesktopLocale.Language;

    /// <summary>None: one made at the first run and kept in the data folder.</summary>
    public string? DeviceId { get; init; }
    public string OsVersion { get; init; } = "10";
    public string Model { get; init; } = "Desktop";
    public IReadOnlyList<string> InstalledApps { get; init; } = [];
    public bool NotificationsAllowed { get; init; } = true;

    /// <summary>True whatever the desktop's network, since the game stops between races while offline.</summary>
    public bool Online { get; init; } = true;

    /// <summary>Whether being online means the carrier's network rather than a local one.</summary>
    public bool MobileData { get; init; }

    public AdSupply Ads { get; init; }

    /// <summary>The remote-configuration values of each service, by key.</summary>
    public IReadOnlyDictionary<string, string> Firebase { get; init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> GameAnalytics { get; init; } = new Dictionary<string, string>();
    public string AbTestId { get; init; } = "";
    public string AbTestVariant { get; init; } = "";

    /// <summary>The calls that are to fail.</summary>
    public IReadOnlyList<Fault> Faults { get; init; } = [];

    /// <summary>The requests to a server that get no answer for as long as they are listed.</summary>
    public IReadOnlyList<Fault> Unanswered { get; init; } = [];
}

public enum Fault { RemoteConfigFetch, RemoteConfigActivation, AnalyticsConfigs, PersonalDataPage, PushMessaging, ReviewRequest }
