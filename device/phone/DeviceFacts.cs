using System.Runtime.InteropServices;

namespace Device;

public enum Reachability { NotReachable, CarrierData, LocalNetwork }

/// <summary>What the phone says of itself.</summary>
public interface IDeviceFacts
{
    /// <summary>The same in every run of one installation.</summary>
    string DeviceId { get; }
    string OsVersion { get; }
    string OsDescription { get; }
    string Model { get; }

    /// <summary>A code of the language table, as "ja" or "zh-Hant".</summary>
    string Language { get; }

    /// <summary>Two capitals.</summary>
    string Country { get; }
    Reachability Reachability { get; }

    bool IsInstalled(string packageName);
}

sealed class ProfileFacts(IDataFolder folder) : IDeviceFacts
{
    internal const string IdFileName = "device-id";

    string? installationId;

    public string DeviceId => Phone.Profile.DeviceId ?? (installationId ??= ReadOrMakeId());
    public string OsVersion => Phone.Profile.OsVersion;
    public string OsDescription => RuntimeInformation.OSDescription;
    public string Model => Phone.Profile.Model;
    public string Language => Phone.Profile.Language;
    public string Country => Phone.Profile.Country.ToUpperInvariant();

    public Reachability Reachability => Phone.Profile switch
    {
        { Online: false } => Reachability.NotReachable,
        { MobileData: true } => Reachability.CarrierData,
        _ => Reachability.LocalNetwork,
    };

    public bool IsInstalled(string packageName) => Phone.Profile.InstalledApps.Contains(packageName);

    string ReadOrMakeId()
    {
        if (ReadId() is { } stored)
        {
            if (WhyNoId(stored) is not { } why) return stored;
            Log.Warning($"{IdFileName} holds no id ({why}), so a new one is made.");
        }
        var made = Guid.NewGuid().ToString("N");
        folder.TryWrite(IdFileName, made);
        return made;
    }

    /// <summary>The game makes an id of hex digits; one edited by hand may hold other letters, but never what a damaged
    /// file leaves, which the services that it is sent to would take for the same id on every such device.</summary>
    static string? WhyNoId(string stored) =>
        stored == "" ? "nothing but blank space" : stored.Any(char.IsControl) ? "a control character" : null;

    string? ReadId()
    {
        try
        {
            return folder.Read(IdFileName)?.Trim();
        }
        catch (IOException error)
        {
            Log.Warning($"{IdFileName} is unreadable, so a new one is made: {error.Message}");
            return null;
        }
    }
}
