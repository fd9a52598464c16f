/*
 * Runs a cycle: wait, slide the card out, draw a kind and an item, slide the new card in, wait
 * again. DisplayRandomSurpriseReward starts it and DisplayRandomSurpriseRewardButton schedules
 * each next turn. The shared token source stands for the one pending change, so scheduling
 * another, tapping the card or StopHomeOffers cancels it.
 */
namespace App;

// The card at the side of the home screen, which offers one random item after another until the race starts.
public sealed partial class GameScenePresenter
{
    const float FirstCardSeconds = 3, NextCardSeconds = 15;

    internal HomeSurpriseRewardButton homeRewardButton = null!;

    CancellationTokenSource? randomRewardCancellationTokenSource;

    static List<HomeSurpriseRewardType> GetTargetRewardList() =>
        [HomeSurpriseRewardType.Brumble, HomeSurpriseRewardType.Glider, HomeSurpriseRewardType.Dance, HomeSurpriseRewardType.Item];

    /// <summary>
    /// Drops remote numbers outside the four kinds that DrawHomeOffer can draw, and kinds whose
    /// collection is complete.
    /// </summary>
    static bool CheckIfRandomCardRewardTypeIsAvailable(HomeSurpriseRewardType kind) =>
        GetTargetRewardList().Contains(kind) && !JudgeItemCompleted(kind);

    /// <summary>A kind that is listed twice is drawn twice as often.</summary>
    static List<HomeSurpriseRewardType> GetAvailableRandomCardRewardTypeList() => GFRemoteConfigService.GetRandomCardRewardTypeList()
        .ConvertAll(number => (HomeSurpriseRewardType)number).FindAll(CheckIfRandomCardRewardTypeIsAvailable);

    static LotteryItemData? DrawHomeOffer(HomeSurpriseRewardType kind) => kind switch
    {
        HomeSurpriseRewardType.Brumble => Vehicles.LotteryItemOnce(),
        HomeSurpriseRewardType.Dance => DanceDataManager.Instance().LotteryDanceData(1).FirstOrDefault(),
        HomeSurpriseRewardType.Glider => Wings.LotteryItemOnce(),
        HomeSurpriseRewardType.Item => CustomItemDataManager.Instance().LotteryItemOnce(),
        _ => null,
    };

    void DisplayRandomSurpriseReward()
    {
        if (gameModel.StageNumber < GFRemoteConfigService.GetMinStageToDisplayRandomItemCard()) return;
        // With a video ready the first card comes after 3 seconds; otherwise it comes as soon as
        // one loads, with no further delay.
        if (GFAdsService.HasRewardedVideoAd()) ChangeRandomRewardItemAfter(FirstCardSeconds);
        else WhenVideoLoads(DisplayRandomSurpriseRewardButton);
    }

    void DisplayRandomSurpriseRewardButton()
    {
        if (homeRewardButton.IsShowing) return;
        var kinds = GetAvailableRandomCardRewardTypeList();
        // Returning here ends the cycle, because the next change is scheduled only after a card
        // has been shown.
        if (kinds.Count == 0 || DrawHomeOffer(Dice.Pick(kinds)) is not { } offer) return;
        ShowOnHomeCard(offer);
        ChangeRandomRewardItemAfter(NextCardSeconds);
    }

    void ShowOnHomeCard(LotteryItemData offer)
    {
        uiView.SetHomeRewardButtonActive(true);
        homeRewardButton.Setup(offer);
        homeRewardButton.SlideButtonIn();
    }

    /// <summary>In place of any change that is still pending.</summary>
    void ChangeRandomRewardItemAfter(float seconds)
    {
        randomRewardCancellationTokenSource?.Cancel();
        ChangeRandomRewardItem(seconds, (randomRewardCancellationTokenSource = new()).Token).Forget();
    }

    async Task ChangeRandomRewardItem(float delay, CancellationToken cancellation)
    {
        await Wait.Seconds(delay, cancellation);
        await homeRewardButton.SlideButtonOut();
        // SlideButtonOut takes no token, so a cancellation during the slide is noticed only here.
        // Without this check a cancelled cycle would draw a new card and schedule itself again.
        if (!cancellation.IsCancellationRequested && !IsDestroyed) DisplayRandomSurpriseRewardButton();
    }

    async Task RedeemHomeCard(VideoAdButton card)
    {
        // Stops the pending change, so that the card is not replaced while its video is being
        // redeemed. Sliding in again brings back a card that was tapped on its way out.
        randomRewardCancellationTokenSource?.Cancel();
        homeRewardButton.SlideButtonIn();
        await grants.SaveReward(card);

        // A second finger may have started the race meanwhile, which puts the card away.
        if (homeRewardButton.IsShowing) ChangeRandomRewardItemAfter(NextCardSeconds);
    }
}
