using Device;

namespace App;

/// <summary>
/// What a tapped reward card gives for its video, and under which placement the video is asked for: on the result screen,
/// on the home card and in the rows of the gauges alike. The placement depends on the stage at the tap, so the stage is
/// read anew each time.
/// </summary>
sealed class CardGrants(UIView uiView, Func<StageModel> stage)
{
    /// <summary>For the reports only, and so the same however many ranks win a prize.</summary>
    const int LastPodiumRank = 3;

    static Task SaveHomeRewardBrumble(VideoAdButton card) =>
        VideoRewards.Redeem(card, VideoRewards.SurpriseBrumble, BrumbleDataManager.Instance().AddMyItemIdList);

    static Task SaveHomeRewardDance(VideoAdButton card) =>
        VideoRewards.Redeem(card, VideoRewards.SurpriseDance, DanceDataManager.Instance().AddMyDanceIdList);

    /// <summary>On the home screen and during the countdown; a card taken then is a surprise, not a prize.</summary>
    public bool JudgeBeforePlayStart() => stage().GetStageState().CurrentValue < StageState.Started;

    public Task SaveReward(VideoAdButton card) => card.Type switch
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
        ? VideoRewards.Redeem(card, VideoRewards.SurpriseKite, WingDesignDataManager.Instance().AddMyWingIdList)
        : VideoRewards.Redeem(card, VideoRewards.GaugeKite, VideoRewards.GrantGaugeKite);

    Task SaveBrumbleGaugeRewardItem(VideoAdButton card) => JudgeBeforePlayStart()
        ? SaveHomeRewardBrumble(card)
        : VideoRewards.Redeem(card, VideoRewards.GaugeBrumble, VideoRewards.GrantGaugeBrumble);

    Task SaveRankRewardItem(VideoAdButton card)
    {
        var placement = JudgeBeforePlayStart() ? VideoRewards.SurpriseAvatar
            : stage().PlayerRank <= LastPodiumRank ? VideoRewards.TopPrize
            : VideoRewards.EffortPrize;
        return RedeemPrize(card, placement, CustomItemDataManager.Instance().AddMyItemIdList);
    }

    /// <summary>The variants are owned under the id of their accessory.</summary>
    Task SaveRankRewardColorVariationItem(VideoAdButton card) =>
        RedeemPrize(card, VideoRewards.ColourVariants, OtherColorsItemDataManager.Instance().AddMyItemIdList);

    /// <summary>The row cannot be left while its video runs.</summary>
    async Task RedeemPrize(VideoAdButton card, string placement, Action<int> grant)
    {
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
