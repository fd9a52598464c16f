using System.Text.Json;
using Device;

namespace Corvaly;

/// <summary>House ads: short looping clips for the maker's other apps, drawn by weight from a settings file.</summary>
[SideShow("house ads")]
public sealed partial class ClipVideoAdsService : BehaviourService<ClipVideoAdsService>
{
    /// <summary>A clip that has not come by then, its settings, frame and video each fetched, will not come.</summary>
    static readonly TimeSpan LongestPreparation = TimeSpan.FromMinutes(1);

    static readonly SideShowBoundary HouseAds = SideShowAttribute.Of<ClipVideoAdsService>();

    bool isInitialized, isInitializing, isEnabled, isPreparing;
    string backendUrl = "", settingsFile = "";
    int refreshSec;
    IVideoPlayer videoPlayer = null!;
    Texture? frameTexture;
    HouseAdsInfo? info;
    DateTimeOffset? shownTime;

    /// <summary>The clip that the player holds, once its frame has arrived too.</summary>
    (AdsInfo Campaign, ClipVideoInfo Creative)? prepared;

    public bool IsVaild => isInitialized && !isInitializing && isEnabled;

    /// <summary>False while house ads are off. A settings file that cannot be had only means that there are no campaigns.</summary>
    public async Task<bool> InitializeAsync()
    {
        if (isInitialized) return true;
        if (isInitializing || !LoadSettings() || !isEnabled) return false;
        isInitializing = true;
        try
        {
            AddVideoPlayer();
            await RequestSettingsFileAsync();
            (isInitializing, isInitialized) = (false, true);
            await PrepareAsync();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            isInitializing = false;
        }
    }

    public Task<bool> Initialize() => InitializeAsync();

    /// <summary>Makes a clip ready to play. Preparations take turns, since they share the one player.</summary>
    public Task<bool> PrepareAsync() => HouseAds.Ask(_ => PrepareInTurnAsync(), false, LongestPreparation);

    async Task<bool> PrepareInTurnAsync()
    {
        while (isInitializing || isPreparing) await Wait.NextFrame();
        if (!IsVaild) return false;
        if (prepared is not null && videoPlayer.IsPrepared && !ShouldRefresh()) return true;
        if (LotAdsInfo(GetAdsInfos()) is not { } campaign || LotCreative(campaign) is not { Video: not null } creative) return false;
        isPreparing = true;
        try
        {
            return await LoadAsync(campaign, creative);
        }
        finally
        {
            isPreparing = false;
        }
    }

    public Task<bool> Prepare() => PrepareAsync();

    /// <summary>Plays a clip on the two images. The answer is what is shown, or two nones.</summary>
    public Task<(AdsInfo?, ClipVideoInfo?)> ShowAd(RawImage videoImage, RawImage frameImage) =>
        HouseAds.Ask(_ => ShowAdAsync(videoImage, frameImage), default, LongestPreparation);

    async Task<(AdsInfo?, ClipVideoInfo?)> ShowAdAsync(RawImage videoImage, RawImage frameImage)
    {
        // A view that went away meanwhile has shown nothing, so it must not count as an impression.
        if (!await PrepareAsync() || prepared is not var (campaign, creative) || !videoImage.Exists()) return default;
        (videoImage.Texture, frameImage.Texture) = (videoPlayer.Output, frameTexture);
        videoPlayer.Play();
        shownTime = Clock.LocalNow;
        SendShowEventLog(campaign, creative);
        return (campaign, creative);
    }

    public bool ShouldRefresh() => Clock.LocalNow - shownTime >= TimeSpan.FromSeconds(refreshSec);

    public AdsInfo[] GetAdsInfos() => info?.Ads ?? [];

    /// <summary>A campaign drawn by weight, never one for an app that is installed.</summary>
    public AdsInfo? LotAdsInfo(AdsInfo[] campaigns)
    {
        var total = (int)Math.Clamp(campaigns.Sum(campaign => (long)campaign.Weight), 0, int.MaxValue);
        long ticket = Dice.Range(0, total) + 1;
        var drawn = campaigns.FirstOrDefault(campaign => (ticket -= campaign.Weight) <= 0);
        return drawn?.IsInstalled() == true ? LotAdsInfo([.. campaigns.Where(other => other != drawn)]) : drawn;
    }

    public ClipVideoInfo? LotCreative(AdsInfo? campaign) =>
        campaign is { ClipVideos: [_, ..] creatives } ? Dice.Pick(creatives) : null;

    public bool LoadSettings()
    {
        if (HouseAdsSettings.ClipVideoAdsEnabled is not { } enabled
            || HouseAdsSettings.ClipVideoAdsBackendUrl is not { } host
            || HouseAdsSettings.ClipVideoAdsSettingsFile is not { } file
            || HouseAdsSettings.ClipVideoAdsRefreshSec is not { } seconds) return false;
        (isEnabled, backendUrl, settingsFile, refreshSec) = (enabled, host, file, seconds);
        return true;
    }

    public IVideoPlayer AddVideoPlayer() => videoPlayer = Object.Add<FrameStripPlayer>();

    public async Task<bool> RequestSettingsFileAsync()
    {
        if (await Outside.Web.GetTextAsync($"{backendUrl}/{settingsFile}") is not { } json) return false;
        try
        {
            info = HouseAdsInfo.Parse(json);
            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"The house-ads file {settingsFile} is malformed: {error.Message}");
            return false;
        }
    }

    async Task<bool> LoadAsync(AdsInfo campaign, ClipVideoInfo creative)
    {
        if (AddressOf(campaign, creative.Video) is not { } videoAddress || AddressOf(campaign, creative.Frame) is not { } frameAddress)
        {
            Log.Warning($"The house-ads campaign \"{campaign.CampaignID}\" names a file outside its folder.");
            return false;
        }
        prepared = null;
        var video = videoPlayer.PrepareAsync(videoAddress);
        var hasFrame = !string.IsNullOrEmpty(creative.Frame);
        var frame = hasFrame ? await Outside.Web.GetTextureAsync(frameAddress) : frameTexture;
        if (!await video || (hasFrame && frame is null)) return false;
        (prepared, frameTexture, videoPlayer.IsLooping) = ((campaign, creative), frame, true);
        return true;
    }

    /// <summary>The names come from a downloaded file: each is escaped, and none may lead out of the campaign's folder.</summary>
    string? AddressOf(AdsInfo campaign, string? file)
    {
        var steps = $"{campaign.AppID}/{file}".Split('/');
        return steps.Contains("..") ? null : $"{backendUrl}/resources/{string.Join('/', steps.Select(Uri.EscapeDataString))}";
    }
}
