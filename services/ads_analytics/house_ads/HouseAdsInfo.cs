using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvaly;

/// <summary>The settings file on the house-ads host. Its keys are these properties' names in snake case.</summary>
public sealed class HouseAdsInfo
{
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
    };

    public AdsInfo[] Ads { get; init => field = [.. value.OfType<AdsInfo>()]; } = [];

    /// <exception cref="JsonException"/>
    public static HouseAdsInfo Parse(string json) =>
        JsonSerializer.Deserialize<HouseAdsInfo>(json, Format) ?? throw new JsonException("The file holds no object.");
}

/// <summary>A campaign for one app.</summary>
public sealed class AdsInfo
{
    /// <summary>Also the name of the app's folder on the host.</summary>
    public string? AppID { get; init; }
    public string? AppName { get; init; }
    public PlatformInfo Platform { get; init; } = new();
    public int Weight { get; init; }
    public ClipVideoInfo[] ClipVideos { get; init => field = [.. value.OfType<ClipVideoInfo>()]; } = [];
    public string? CampaignID { get; init; }

    public string? GetStoreURL() => Platform.Android.StoreURL;

    public string? GetTrackingImpression() => Platform.Android.TrackingImpression;

    public string? GetTrackingClick() => Platform.Android.TrackingClick;

    public bool IsInstalled() =>
        ServiceLocator.Get<DeviceService>().IsInstalled(Platform.IOS.UrlScheme ?? "", Platform.Android.PackageName ?? "");
}

public sealed class PlatformInfo
{
    [JsonPropertyName("ios")]
    public IOSInfo IOS { get; init; } = new();
    public AndroidInfo Android { get; init; } = new();
}

public abstract class PlatformBase
{
    public string? StoreURL { get; init; }
    public string? TrackingImpression { get; init; }
    public string? TrackingClick { get; init; }
}

public sealed class IOSInfo : PlatformBase
{
    public string? UrlScheme { get; init; }
}

public sealed class AndroidInfo : PlatformBase
{
    public string? PackageName { get; init; }
}

/// <summary>A creative: the file names of a clip and of the picture round it, if it has one.</summary>
public sealed record ClipVideoInfo(string? Video, string? Frame);
