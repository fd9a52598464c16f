/*
 * Guards the review request with three conditions: the feature is enabled, the interval since the
 * last request is over, and this version is not yet marked as reviewed. RequestAsync checks them,
 * notes the time, and lets the requester ask. The time and the reviewed version live in the
 * settings, so the checks read what the updates wrote.
 */
using System.Globalization;

namespace Corvaly;

public static class GFReviewSettings
{
    static readonly Overridable<bool> enabled = new(() => true);
    static readonly Overridable<int> intervalSec = new(() => 3600);

    public static bool Enabled { get => enabled.Value; set => enabled.Value = value; }
    public static int IntervalSec { get => intervalSec.Value; set => intervalSec.Value = value; }
}

/// <summary>Decides when the user may be asked for a review: not too often, and not for a version already reviewed.</summary>
[SideShow("review request")]
public sealed class ReviewService : Service<ReviewService>
{
    public string AppIconTextureAddress { get; set; } = "";

    static SettingsService Settings => ServiceLocator.Get<SettingsService>();

    /// <summary>The local wall clock read as if it were UTC, which is how stored request times are counted.</summary>
    static long NowSeconds => new DateTimeOffset(Clock.LocalNow.DateTime, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// A missing or empty version counts as 0, which HasReviewedCurrentVersion then takes as
    /// reviewed, so nobody is asked. Text that is not a whole number throws.
    /// </summary>
    static int CurrentVersion => ServiceLocator.Get<ApplicationService>().GetCurrentInternalVersion() is { Length: > 0 } version
        ? int.Parse(version, CultureInfo.InvariantCulture)
        : 0;

    public async Task RequestAsync(GFIReviewRequester? requester)
    {
        if (requester is null || !CanRequest()) return;
        // Noted before asking, so a refusal or a failure also starts the interval anew.
        UpdateLatestRequestTime();
        requester.AppIconTextureAddress = AppIconTextureAddress;
        // The store's own sheet answers false, so after it the version stays unmarked and the user
        // can be asked again once the interval is over.
        if (await requester.RequestAsync()) UpdateReviewedCurrentVersion();
    }

    public Task RequestReviewIfNeeded(GFIReviewRequester? requester) => RequestAsync(requester);

    public bool CanRequest() => IsReviewEnabled() && HasPassedEnoughTimeFromLatestRequest() && !HasReviewedCurrentVersion();

    public bool IsReviewEnabled() => GFReviewSettings.Enabled;

    /// <summary>
    /// The comparison is strict: with an interval of 3600, a request is refused at 3600 seconds and
    /// allowed at 3601.
    /// </summary>
    public bool HasPassedEnoughTimeFromLatestRequest() =>
        NowSeconds - Settings.GetInt(SettingsKey.LatestReviewRequestTime, 0) > GFReviewSettings.IntervalSec;

    /// <summary>
    /// A stored 12 covers versions up to 12; version 13 may ask again.
    /// </summary>
    public bool HasReviewedCurrentVersion() => Settings.GetInt(SettingsKey.LatestReviewedVersion, 0) >= CurrentVersion;

    public void UpdateLatestRequestTime() => Settings.SetInt(SettingsKey.LatestReviewRequestTime, (int)NowSeconds);

    public void UpdateReviewedCurrentVersion() => Settings.SetInt(SettingsKey.LatestReviewedVersion, CurrentVersion);
}
