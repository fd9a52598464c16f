namespace App;

/// <summary>One slot of the <see cref="RewardView"/>: the picture of a wing or an accessory, and its button.</summary>
public sealed class KiteRewardView : Component
{
    internal Image item = null!;
    internal VideoAdButton rewardButton = null!;

    public Task ShowReward(LotteryItemData offer)
    {
        rewardButton.SetItemData(offer);
        item.Sprite = offer.rewardType switch
        {
            RewardType.CHARACTER_CUSTOM => CustomItemDataManager.Instance().GetRewardSample(offer.itemId),
            RewardType.WING => WingDesignDataManager.Instance().GetRewardSample(offer.itemId),
            _ => null,
        };
        Object.Active = true;

        // The last hiding slid it down.
        UiRect.AnchoredPosition = Object.Get<SlideUI>().Init;
        rewardButton.Button.TakeTouches(true);
        return Task.CompletedTask;
    }

    public Task HideKiteRewardsViews()
    {
        rewardButton.Button.Face.CatchesHits = false;
        return Task.CompletedTask;
    }

    public Task HideKiteRewardsViewAfterAd() => HideKiteRewardsViews();

    public Task ScaleKiteRewardView(float scale, float duration) => Object.TweenScale(scale, duration).AsTask();
}
