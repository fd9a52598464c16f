using System.ComponentModel;
using System.Diagnostics;

namespace Device;

/// <summary>Hands an address to the browser, the mail program or another app.</summary>
public interface IAddressOpener
{
    void Open(string address);
}

/// <summary>
/// The desktop's own opener. It can also start programs and some addresses are downloaded, so few schemes get through.
/// </summary>
sealed class DesktopOpener(bool journalOnly) : IAddressOpener
{
    static readonly string[] AllowedSchemes = ["http", "https", "mailto", "market", "twitter", "fb", "instagram"];

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"Refused to open \"{address}\": it is no web, mail or known app address.");
            return;
        }
        Journal.Write("system", "open", address);
        if (!journalOnly) Launch(uri.AbsoluteUri);
    }

    static void Launch(string address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address) { UseShellExecute = true } // The system's file associations, no command interpreter.
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Nothing on this desktop opens {address}: {error.Message}");
        }
    }
}
