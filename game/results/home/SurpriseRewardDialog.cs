using Corvaly;

namespace App;

/// <summary>The full-screen offer of one wing, vehicle or dance. Its model is put up by <see cref="SampleChanger"/>.</summary>
public sealed class SurpriseRewardDialog : Dialog
{
    public const int SampleWidth = 972, SampleHeight = 900;

    const int CloseDelayMs = 500;

    internal VideoAdButton rewardButton = null!;
    internal Button closeButton = null!;
    internal Camera sampleCamera = null!;
    internal RawImage sampleImage = null!;

    RenderTexture? sampleRenderer;

    /// <summary>Draws the offer, which is spent whether or not it is taken. With nothing to offer, the dialog leaves again.</summary>
    public void Show(RewardType type)
    {
        Show();
        var offer = Draw(type).FirstOrDefault();
        var sample = new ChangeSampleModel { rewardType = offer?.rewardType ?? RewardType.NONE, itemId = offer?.itemId ?? 0 };
        EventDispatcher.Instance().CallEvent(sample);
        if (offer is not null) rewardButton.SetItemData(offer);
        else this.Once(() => IsShowing, Close);
    }

    public override void Close()
    {
        if (IsShowing) base.Close();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // A video that fails closes the offer, which would otherwise block the home screen behind it.
        OnClickWhileShowing(rewardButton.Button, () => SceneFlow.Of(Object).Take(new("surprise video", ShowRewadAd, Close), DestroyToken));
        OnClickWhileShowing(closeButton, Close);
        sampleImage.Texture = sampleCamera.Target = sampleRenderer = new(SampleWidth, SampleHeight);
    }

    // Not at closing: the model stays in the picture while the dialog slides away.
    protected override void OnDestroy() => sampleRenderer?.Release();

    static List<LotteryItemData> Draw(RewardType type) => type switch
    {
        RewardType.DANCE => DanceDataManager.Instance().LotteryDanceData(1),
        RewardType.BRUMBLE => BrumbleDataManager.Instance().LotteryBrumbleData(1),
        RewardType.WING => WingDesignDataManager.Instance().LotteryWingData(1),
        _ => [],
    };

    async Task ShowRewadAd()
    {
        var isEarned = await (rewardButton.ItemData?.rewardType switch
        {
            RewardType.WING => Redeem(VideoRewards.SurpriseKite, WingDesignDataManager.Instance().AddMyWingIdList),
            RewardType.BRUMBLE => Redeem(VideoRewards.SurpriseBrumble, BrumbleDataManager.Instance().AddMyItemIdList),
            RewardType.DANCE => Redeem(VideoRewards.SurpriseDance, DanceDataManager.Instance().AddMyDanceIdList),
            _ => Task.FromResult(false),
        });
        if (!isEarned) return;
        await Wait.Milliseconds(CloseDelayMs, DestroyToken);
        Close();

        Task<bool> Redeem(string placement, Action<int> grant) => VideoRewards.Redeem(rewardButton, placement, grant);
    }
}
