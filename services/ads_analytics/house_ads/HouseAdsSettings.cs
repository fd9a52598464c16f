using Device;

namespace Corvaly;

/// <summary>House ads are switched off in this game. Setting any of these to none switches them off too.</summary>
public static class HouseAdsSettings
{
    static readonly Overridable<bool?> enabled = new(() => false);
    static readonly Overridable<string?> backendUrl = new(() => Deployment.Current.HouseAdsHost);
    static readonly Overridable<string?> settingsFile = new(() => "settings/test.json");
    static readonly Overridable<int?> refreshSec = new(() => 15);

    public static bool? ClipVideoAdsEnabled { get => enabled.Value; set => enabled.Value = value; }

    /// <summary>The file host, without a trailing "/".</summary>
    public static string? ClipVideoAdsBackendUrl { get => backendUrl.Value; set => backendUrl.Value = value; }
    public static string? ClipVideoAdsSettingsFile { get => settingsFile.Value; set => settingsFile.Value = value; }

    /// <summary>How long after a show the same clip is kept.</summary>
    public static int? ClipVideoAdsRefreshSec { get => refreshSec.Value; set => refreshSec.Value = value; }
}
