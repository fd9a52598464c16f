using System.Globalization;

namespace Corvaly;

public interface IAppUpdateDetector
{
    bool ShouldUpdateApp(string? minVersion);
}

/// <summary>Compares build numbers. One that is below 1, or no integer, never forces an update.</summary>
public sealed class AppUpdateDetector : IAppUpdateDetector
{
    public bool ShouldUpdateApp(string? minVersion) =>
        Parse(ServiceLocator.Get<ApplicationService>().GetCurrentInternalVersion()) is >= 1 and var current
        && current < Parse(minVersion);

    static int? Parse(string? version)
    {
        if (int.TryParse(version, CultureInfo.InvariantCulture, out var number)) return number;
        if (!string.IsNullOrEmpty(version)) Log.Warning($"The version \"{version}\" is no whole number, so it forces no update.");
        return null;
    }
}

/// <summary>
/// Sends the user of an outdated version to the store, and lets the game go no further. It is a part of the update check,
/// which asks it through its boundary.
/// </summary>
[SideShow("update check")]
public sealed class AppUpdateService : Service<AppUpdateService>
{
    /// <summary>Lets the store open before the app quits.</summary>
    const float QuitDelaySeconds = 1;

    public IAppUpdateDetector Detector { get; set; } = new AppUpdateDetector();
    public IAppUpdateNavigator Navigator { get; set; } = new AppUpdateNavigator();
    public IAppUpdateAssetsLoader AssetsLoader { get; set; } = new AppUpdateAssetsLoader();
    public bool AppQuitIfUpdateRequired { get; set; } = true;
    public bool WaitForeverIfUpdateRequired => true;

    /// <summary>False when no update is required. Otherwise it never returns.</summary>
    public async Task<bool> TryUpdateAsync(string? minVersion, CancellationToken cancellation = default)
    {
        if (cancellation.IsCancellationRequested || !Detector.ShouldUpdateApp(minVersion)) return false;
        var wentToStore = await Navigator.NavigateAsync(AssetsLoader, cancellation);
        if (cancellation.IsCancellationRequested) return false;
        await Wait.Seconds(QuitDelaySeconds);
        if (AppQuitIfUpdateRequired) QuitAppication();
        if (WaitForeverIfUpdateRequired) await Wait.While(() => true);
        return wentToStore;
    }

    public void QuitAppication() => Run.RequestQuit();
}
