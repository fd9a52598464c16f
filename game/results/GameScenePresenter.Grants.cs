/*
 * Routes a tapped card by its type to VideoRewards.Redeem, with a placement and the method that
 * grants the item. Several types serve both the home screen and the result, and
 * JudgeBeforePlayStart tells which placement applies. Accessory prizes and colour variants also
 * pass through RedeemPrize, which holds the result's next button. Only SaveRankRewardItemForFree
 * grants without going through Redeem.
 */
using Device;

namespace App;

// What a tapped card gives for its video, and under which placement the video is asked for.
public sealed partial class GameScenePresenter
{
    /// <summary>For the reports only, and so the same however many ranks win a prize.</summary>
    const int LastPodiumRank = 3;

    public static void SaveRankRewardItemForFree(VideoAdButton card)
    {
        // The item is added and saved before the card shows as taken, so a failure here leaves the
        // card unmarked.
        CustomItemDataManager.Instance().AddMyItemIdList(card.ItemId);
        Preferences.Save();
        card.Checked();
    }

    static Task SaveHomeRewardBrumble(VideoAdButton card) =>
        VideoRewards.Redeem(card, VideoRewards.SurpriseBrumble, Vehicles.AddMyItemIdList);

    static Task SaveHomeRewardDance(VideoAdButton card) =>
        VideoRewards.Redeem(card, VideoRewards.SurpriseDance, DanceDataManager.Instance().AddMyDanceIdList);

    void OnVideoAdButtonClicked(VideoAdButton card) => SaveReward(card).Forget();

    /// <summary>
    /// A type with no case here completes at once and grants nothing.
    /// </summary>
    Task SaveReward(VideoAdButton card) => card.Type switch
    {
        ButtonType.Reward => RewardAdItem(card),
        ButtonType.PrizeItem => SaveRankRewardItem(card),
        ButtonType.PrizeBrumble => SaveHomeRewardBrumble(card),
        ButtonType.PrizeDance => SaveHomeRewardDance(card),
        ButtonType.KiteGaugeReward => SaveKiteGaugeRewardItem(card),
        ButtonType.BrumbleGaugeReward => SaveBrumbleGaugeRewardItem(card),
        ButtonType.ColorVariationPrizeItem => SaveRankRewardColorVariationItem(card),
        _ => Task.CompletedTask,
    };

    Task RewardAdItem(VideoAdButton card) => SaveKiteGaugeRewardItem(card);

    Task SaveKiteGaugeRewardItem(VideoAdButton card) => JudgeBeforePlayStart()
        ? VideoRewards.Redeem(card, VideoRewards.SurpriseKite, Wings.AddMyWingIdList)
        : VideoRewards.Redeem(card, VideoRewards.GaugeKite, VideoRewards.GrantGaugeKite);

    Task SaveBrumbleGaugeRewardItem(VideoAdButton card) => JudgeBeforePlayStart()
        ? SaveHomeRewardBrumble(card)
        : VideoRewards.Redeem(card, VideoRewards.GaugeBrumble, VideoRewards.GrantGaugeBrumble);

    Task SaveRankRewardItem(VideoAdButton card)
    {
        // Before the race the rank is not consulted. Afterwards rank 3 reports TopPrize and rank 4
        // EffortPrize, even if the remote list gives cards to five ranks.
        var placement = JudgeBeforePlayStart() ? VideoRewards.SurpriseAvatar
            : stageModel.PlayerRank <= LastPodiumRank ? VideoRewards.TopPrize
            : VideoRewards.EffortPrize;
        return RedeemPrize(card, placement, CustomItemDataManager.Instance().AddMyItemIdList);
    }

    /// <summary>The variants are owned under the id of their accessory.</summary>
    Task SaveRankRewardColorVariationItem(VideoAdButton card) =>
        RedeemPrize(card, VideoRewards.ColourVariants, OtherColorsItemDataManager.Instance().AddMyItemIdList);

    async Task RedeemPrize(VideoAdButton card, string placement, Action<int> grant)
    {
        // Keeps the next button from leaving the result while the redemption runs. The finally
        // block gives it back even when Redeem throws, and the exception still reaches the caller.
        uiView.SetResultNextButtonInteractable(false);
        try
        {
            await VideoRewards.Redeem(card, placement, grant);
        }
        finally
        {
            uiView.SetResultNextButtonInteractable(true);
        }
    }
}
