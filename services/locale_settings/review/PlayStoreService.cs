/*
 * Connects the review request to the store's in-app sheet. ReviewRequester asks through the
 * interface whether the Android version is high enough, and only then has the sheet shown;
 * otherwise it falls back to its own dialog. The Android implementation passes both calls on to
 * PlayStoreService.
 */
using System.Globalization;
using Device;

namespace Corvaly;

public interface GFINativeReviewRequesterImpl
{
    bool IsSupportedNativeReviewView();

    void ShowNativeReviewView();
}

public sealed class GFNativeReviewRequesterImplAndroid : GFINativeReviewRequesterImpl
{
    public bool IsSupportedNativeReviewView() => ServiceLocator.Get<PlayStoreService>().IsSupportedStoreReview();

    public void ShowNativeReviewView() => ServiceLocator.Get<PlayStoreService>().RequestStoreReview();
}

/// <summary>The store's in-app review.</summary>
public sealed class PlayStoreService : Service<PlayStoreService>
{
    /// <summary>Despite the name, an Android version.</summary>
    public const float NativeRviewSupportedMinIosVersion = 5;

    /// <summary>A version such as "8.1.0" is not one number, and counts as unsupported.</summary>
    public bool IsSupportedStoreReview() =>
        ServiceLocator.Get<DeviceService>().GetOSVersion() is var text
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var version)
        && version >= NativeRviewSupportedMinIosVersion;

    /// <summary>
    /// Returns without waiting for the sheet, so the caller learns neither whether it appeared nor
    /// how it ended.
    /// </summary>
    public void RequestStoreReview() => RequestAsync().Forget();

    static async Task RequestAsync()
    {
        // Two steps: a ticket is requested first, and without one nothing is launched.
        if (await Outside.StoreReview.RequestAsync() is { } ticket) await Outside.StoreReview.LaunchAsync(ticket);
    }
}
