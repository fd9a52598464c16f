/*
 * Checks the surprise offers of the home screen: the card that slides in and out, and the dialog
 * that opens over it. Each test starts a RewardRun, mostly with remote values that switch one of
 * the two on, then plays through taps, videos and races. Results are read from the lists of owned
 * items and from Card and Surprise. These search the scene anew at each use, so null means that
 * the offer is not there at that moment.
 */
using App;
using Corvaly;
using Device;
using Playtest;
using static Tests.RewardRun;

namespace Tests;

public class HomeOfferTests
{
    const string WithCard = "MinStageToDisplayRandomItemCard=1", WithDialog = "ShowFullscreenReward=true";

    static HomeSurpriseRewardButton? Card => Scenes.Find<HomeSurpriseRewardButton>();
    static LotteryItemData? Surprise => Scenes.Find<SurpriseRewardDialog>()?.rewardButton.ItemData;

    /// <summary>
    /// The configured list holds a single kind, so the card must offer that kind both times, and
    /// the videos must be counted under its own placement.
    /// </summary>
    [Theory]
    [InlineData(1, "home_surprise_reward_brumble")]
    [InlineData(2, "home_surprise_reward_dance")]
    [InlineData(3, "home_surprise_reward_kite")]
    [InlineData(4, "home_surprise_reward_avatar")]
    public void The_card_gives_its_item_leaves_and_comes_back_with_another(int kind, string placement)
    {
        using var run = new RewardRun([WithCard, $"RandomCardRewardTypeList=[{kind}]"]);
        var before = Owned();
        run.Take("HomeCard");
        run.Game.Seconds(14);
        Assert.Null(Card);

        run.Take("HomeCard");
        Assert.Equal((before + 2, 2), (Owned(), run.Videos(placement)));
        // Even the wing that the card gives in the third case stays out of this count, which the
        // gauge rewards raise.
        Assert.Equal(0, GameStatusManager.Instance().GetObtainedRewardKiteCount());

        // Summing the four collections lets one check serve whichever kind the case gives.
        static int Owned() => Wings.Count + Vehicles.Count + Accessories.Count + DanceDataManager.Instance().MyDanceIdList.Count;
    }

    [Fact]
    public void The_card_stays_away_from_the_race_and_returns_with_a_late_video()
    {
        using var run = new RewardRun([WithCard, "RewardAvatarNum=[]"]);
        run.Game.Until("HomeCard");
        run.Finish(rank: 1);
        Assert.Null(Card);

        var ads = ServiceLocator.Get<GFAdsService>();
        // Set before the return home, so that the card finds no video ready when it would
        // otherwise come in.
        ads.NeverReadyAds = true;
        run.Career.ReachHome();
        run.Game.Seconds(5);
        Assert.Null(Card);

        // Using up the loaded video has the next one load.
        ads.NeverReadyAds = false;
        ads.ShowRewardedVideoAd("test").Forget();
        run.Game.Until("HomeCard");
    }

    [Fact]
    public void A_race_started_while_the_card_slides_out_leaves_it_away()
    {
        using var run = new RewardRun([WithCard]);
        run.Game.Until("HomeCard");
        // The wait ends while the card is on its way out, so the tap starts the race in the middle
        // of that animation.
        run.Game.Seconds(15.1);
        run.Game.Tap("TapToStart");
        run.Game.Seconds(1);
        Assert.Null(Card);
    }

    [Fact]
    public void The_dialog_opens_at_launch_and_every_second_stage_with_the_next_kind()
    {
        using var run = new RewardRun([WithDialog, "HRewardMinS=3", "HomeSurpriseRewardTypeList=[1,3]", "RewardAvatarNum=[]"]);
        run.Take("REWARD_GET_IT", closeEarly: true);
        // Closing the video early leaves the dialog open with its offer, which is noted here to
        // compare with what the second, whole video gives.
        var vehicle = Surprise!;
        Assert.Single(Vehicles);
        run.Take("REWARD_GET_IT");
        run.Game.Back();
        Assert.Equal([1, vehicle.itemId], Vehicles);

        // The elements are evaluated from left to right, so the first race must bring no dialog
        // and the second one must bring a wing, the kind after the vehicle in [1,3].
        Assert.Equal([null, RewardType.WING], [OfferAfterRace(), OfferAfterRace()]);
        run.Game.Tap("Decline");
        run.Game.Until(Career.IsHome, "the home screen");
        Assert.Single(Wings);

        RewardType? OfferAfterRace()
        {
            run.Finish(rank: 1);
            // The condition is polled as the game runs, so it can answer each result screen it
            // meets until the next stage is up.
            run.Game.Until(() =>
            {
                if (Career.State == StageState.Result) run.Career.Answer();
                return Career.State == StageState.Playing;
            }, "the next stage");
            run.Game.Seconds(2);
            return Surprise?.rewardType;
        }
    }

    [Fact]
    public void A_video_that_loads_after_the_start_opens_no_dialog_over_the_race()
    {
        using var run = new RewardRun([WithDialog], ads: AdSupply.None);
        run.Game.Seconds(2);
        Assert.Null(Scenes.Find<SurpriseRewardDialog>());

        run.Career.Start();
        // Videos become available only now, with the race already started, and loading one may
        // take a good part of the 120 s allowed.
        Phone.Profile = Phone.Profile with { Ads = AdSupply.Fill };
        run.Game.Until(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd, "a video", limitSeconds: 120);
        run.Game.Seconds(1);
        Assert.Null(Scenes.Find<SurpriseRewardDialog>());
    }

    [Fact]
    public void A_dialog_with_nothing_to_offer_closes_by_itself()
    {
        using var run = new RewardRun();
        // The task is not awaited, since the calls to Until below are what move the game on while
        // the dialog loads.
        Open().Forget();
        run.Game.Until("Decline");

        // Nothing is tapped here, so reaching home within 2 s shows that the dialog closed without
        // help.
        run.Game.Until(Career.IsHome, "the home screen", limitSeconds: 2);

        async Task Open()
        {
            var dialog = await ServiceLocator.Get<DialogService>().LoadDialogAsync<SurpriseRewardDialog>(run.Result.Object.Scene);
            dialog!.Show(RewardType.CHARACTER_CUSTOM);
        }
    }
}
