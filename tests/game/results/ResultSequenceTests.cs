/*
 * Plays races to their result screens and checks what the prizes, gauges and videos there leave
 * behind. A test sets the starting state through remote values and saved points, finishes a race
 * at a chosen rank, takes cards by watching videos, and lets the sequence run on to the home
 * screen. It then compares owned items, points and stage number, in some tests after a restart, so
 * that the values come from what was saved. Points are added by the race itself, so a gauge meant
 * to fill is saved one point short.
 */
using App;
using Device;
using Playtest;
using static Tests.RewardRun;

namespace Tests;

public class ResultSequenceTests
{
    /// <summary>
    /// An empty list gives no prize cards, and 999 points are far more than a few races bring.
    /// </summary>
    const string NoPrizes = "RewardAvatarNum=[]", NoEffortPrize = "RequiredPointForEffortReward=999";

    static GameStatusManager Status => GameStatusManager.Instance();

    [Fact]
    public void A_prize_and_its_colours_are_owned_only_after_a_whole_video_and_then_for_good()
    {
        using var run = new RewardRun(saved: [(Const.EFFORT_POINT_PREFS, 5)]);
        run.Finish(rank: 2);
        run.Game.Until("ResultNext");
        var offers = run.Result.GetActivePrizeItemButtons().ConvertAll(card => card.ItemId);
        Assert.Equal(2, offers.Count);

        // The first video gives the prize, after which the same card offers its colours for a
        // second one. The video on the other card is closed early and must give nothing.
        run.Take("Prize1");
        run.Take("Prize1");
        run.Take("Prize2", closeEarly: true);

        // Long after the rank badge's shrink would have ended: hiding it stopped that. And the faded flash stays faded.
        Assert.Equal(0, run.Result.resultRank.rankParent.LocalScale.X);
        Assert.Equal(0, run.Result.GetActivePrizeItemButtons()[0].flashImage.Get<Image>().Alpha);
        run.Game.Tap("ResultNext");
        run.Career.ReachHome();
        // The restart makes the checks below read what was saved instead of what was still in
        // memory.
        run.Restart();

        Assert.Equal([offers[0]], Accessories);
        Assert.Equal([offers[0]], OtherColorsItemDataManager.Instance().MyItemIdList);
        // Two prize videos are counted although one was closed early, so the count follows videos
        // shown and not items given.
        Assert.Equal((2, 1, 0), (run.Videos("avater"), run.Videos("color_variation_offer"), Status.EffortPoint));
    }

    [Fact]
    public void A_full_effort_gauge_offers_three_cards_and_the_row_ends_when_all_are_emptied()
    {
        using var run = new RewardRun(saved: [(Const.EFFORT_POINT_PREFS, 5), (Const.STAGE_CLEAR_POINT_PREFS, 2)]);
        run.Finish(rank: 9);
        run.Game.Until("Great effort!");
        // Each card comes up twice, for its item and then for its colours, in an order that leaves
        // cards half done while others are taken. That makes three items from six videos.
        foreach (var card in (string[])["Prize1", "Prize2", "Prize3", "Prize3", "Prize2", "Prize1"]) run.Take(card);

        // The gauge fills only if the next video is ready by the time that the last one has been paid out.
        run.Game.Until("Wing1");
        Assert.Equal((3, 3), (Accessories.Count, run.Videos("giveaway")));
    }

    [Fact]
    public void A_card_left_in_mid_turn_and_a_lone_gauge_look_the_same_at_the_next_result()
    {
        // A gauge of nine points stays far from full after two races, so no row of wings gets in
        // the way of the comparison.
        using var run = new RewardRun(["RewardItemIntervalList=[9]", "RewardBrumbleOrder=[1]"]);
        // The left call runs first, so the expected look is that of the first result and the
        // actual one that of the second, after the first was left in disorder.
        Assert.Equal(PlayResult(), PlayResult());

        List<string> PlayResult()
        {
            run.Finish(rank: 1);
            run.Game.Until("ResultNext");
            var looks = Looks(run.Result.buttons.prizeParent);
            run.Take("Prize1");
            // The card is still turning after a quarter of a second, and leaving now is what could
            // carry a half-turned card into the next result.
            run.Game.Seconds(0.25);
            run.Game.Tap("ResultNext");
            run.Game.Until(run.Result.kiteGauge.isActive, "the gauge");
            run.Game.Seconds(0.5);
            looks.AddRange(Looks(run.Result.gaugeMeterParent));
            run.Career.ReachHome();
            return looks;
        }

        // Describes what can be seen under the root, in drawing order. Positions are rounded to
        // whole units and the right-hand axis to one decimal, so tiny differences pass but a card
        // left turned does not. Graphics whose combined alpha is zero are left out.
        static List<string> Looks(SceneObject root) =>
        [
            .. from shown in Canvases.OnScreen()
               let graphic = shown.Graphic
               where graphic.Object.IsWithin(root) && shown.Alpha * graphic.Alpha > 0
               let place = graphic.Object
               select $"{place} {place.Position:F0} {place.Right.X:F1} {graphic.Colour} {shown.CatchesHits}",
        ];
    }

    /// <summary>
    /// The columns are the saved wing and vehicle points, whether the gauges stand at the sides,
    /// and the cards expected in each row. The race adds one point to both gauges: 2 + 1 fills the
    /// wing gauge of 3, and 3 + 1 fills the vehicle gauge of 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, 3, 0)]
    [InlineData(0, 3, false, 0, 3)]
    [InlineData(2, 3, false, 3, 3)]
    [InlineData(0, 3, true, 0, 3)]
    [InlineData(2, 3, true, 3, 3)]
    public void Full_gauges_offer_their_rows_and_start_again_longer(
        int wingPoints, int vehiclePoints, bool atSides, int wings, int vehicles)
    {
        using var run = new RewardRun(
            [NoPrizes, $"ShowSideRewardGauge={atSides}"],
            [(Const.STAGE_CLEAR_POINT_PREFS, wingPoints), (Const.BRUMBLE_POINT_PREFS, vehiclePoints)]);
        run.Finish(rank: 1);
        run.Game.Until("100%");
        Assert.Equal(atSides, run.Result.sideKiteGauge.isActive());

        for (var slot = 1; slot <= wings; slot++) run.Take($"Wing{slot}");
        for (var slot = 1; slot <= vehicles; slot++) run.Take($"Vehicle{slot}");
        run.Game.Until(Career.IsHome, "the next stage");
        Assert.False(run.Result.filter.Active);
        Assert.Empty(Scenes.All<GliderRewardButtonModelRenderer>());

        run.Restart();
        // One wing and one vehicle are owned from the start, hence the 1 in both sums.
        Assert.Equal((1 + wings, 1 + vehicles), (Wings.Count, Vehicles.Count));
        // A paid-out gauge grows by three, from 3 to 6 or from 4 to 7, which happens to equal the
        // number of cards in its row. A gauge that was not full keeps its length.
        Assert.Equal((3 + wings, 4 + vehicles), (Status.RequiredClearPointAmount, Status.RequiredBrumblePointAmount));
        // A full gauge starts again at 0, while the other keeps the single point of this race.
        Assert.Equal((wings > 0 ? 0 : 1, vehicles > 0 ? 0 : 1), (Status.StageClearPoint, Status.BrumblePoint));
    }

    [Fact]
    public void A_cancelled_row_of_wings_does_not_cut_a_later_double_row_short()
    {
        // The wing gauge fills at the first race and again at the second, the vehicle gauge at the
        // second alone, so the cancelled row is followed by a double one.
        using var run = new RewardRun([NoPrizes, NoEffortPrize, "RewardItemIntervalList=[1]", "RewardBrumbleIntervalList=[2]"]);
        run.Finish(rank: 1);
        run.Game.Tap("CancelReward");
        run.Finish(rank: 1);
        foreach (var card in (string[])["Wing1", "Wing2", "Wing3", "Vehicle2"]) run.Take(card);
        run.Career.ReachHome();

        // Three wings and one vehicle were taken, on top of the one of each owned at the start,
        // and two races lead to stage 3.
        Assert.Equal((4, 2, 3), (Wings.Count, Vehicles.Count, CurrentStage));
    }

    [Theory]
    [InlineData(AdSupply.None, "ResultGaugeType=2", 1)]   // the wing gauge waits one short of full
    [InlineData(AdSupply.Fill, "ResultGaugeType=1", 0)]
    public void With_nothing_to_offer_the_result_moves_on_by_itself(AdSupply ads, string gaugeType, int vehiclePoints)
    {
        using var run = new RewardRun([gaugeType], [(Const.STAGE_CLEAR_POINT_PREFS, 2)], ads);
        run.Finish(rank: ads == AdSupply.None ? 1 : 4);
        run.Game.Until(Career.IsHome, "the next stage");

        // Both cases leave the wing gauge at its saved 2 and earn 5 effort points. A vehicle point
        // comes in the first case alone.
        Assert.Equal((2, vehiclePoints, 5), (Status.StageClearPoint, Status.BrumblePoint, Status.EffortPoint));
    }

    [Fact]
    public void Senseless_remote_values_do_not_hang_the_game()
    {
        // Zero intervals and a prize count of seven must still end in a playable result: three
        // prize cards come up, and one race moves on exactly one stage.
        using var run = new RewardRun(
            ["RewardAvatarNum=[7]", "RewardItemIntervalList=[0]", "ShowHomeDoubleGauge=true",
             "HomeSurpriseRewardInterval=0", "HRewardMinS=0"],
            [(Const.BRUMBLE_POINT_PREFS, 4)]);
        run.Finish(rank: 1);
        run.Game.Until("Prize3");
        run.Career.ReachHome();

        Assert.Equal(2, CurrentStage);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Frantic_tapping_with_two_fingers_grants_nothing_twice_and_moves_on_one_stage(int seed)
    {
        // With 2 and 3 points saved, the race fills both gauges, so all the rows are there to be
        // tapped.
        using var run = new RewardRun(["NoDelaySec=0"], [(Const.STAGE_CLEAR_POINT_PREFS, 2), (Const.BRUMBLE_POINT_PREFS, 3)]);
        var random = new Random(seed);
        run.Finish(rank: 1);
        run.Game.Until(() =>
        {
            // Cards are tapped more often than the ways out, so that there is something to grant.
            var all = Sight.Tappables().FindAll(each => each.Target.Find<VideoAdButton>() is not null || random.Next(40) == 0);
            if (all.Count > 0 && Career.State == StageState.Result)
            {
                // Both fingers may pick the same target. The second comes down a frame after the
                // first, and they stay for 1 to 19 frames, since the upper bound is exclusive.
                Touch[] fingers = [new(0, all[random.Next(all.Count)].Point), new(1, all[random.Next(all.Count)].Point)];
                Input.ReportTouches(fingers[0]);
                run.Game.Frames();
                Input.ReportTouches(fingers);
                run.Game.Frames(random.Next(1, 20));
                Input.ReportTouches();
            }
            run.Game.Frames(random.Next(12));
            return Career.IsHome();
        }, "the next stage", limitSeconds: 200);

        Assert.Equal((2, 0, 0, false), (CurrentStage, Status.StageClearPoint, Status.BrumblePoint, run.Result.filter.Active));
        // Less the one owned at the start, the wings must match the rewards counted. An item
        // granted without being counted, or counted without being granted, would part the two
        // numbers.
        Assert.Equal(Wings.Count - 1, Status.GetObtainedRewardKiteCount());
        Assert.Equal(Vehicles.Count - 1, Status.GetObtainedRewardBrumbleCount());
        Assert.NotEmpty(Accessories);
        Assert.Empty(Sight.Tappables().FindAll(each => each.Target.IsWithin(run.Result)));
    }

    [Fact]
    public void An_accessory_without_colour_variants_does_not_turn_and_counts_as_finished()
    {
        using var run = new RewardRun();
        // Emptied after the run has started and before the race, so the prize finds no colours to
        // offer and a single video has to finish its card.
        OtherColorsItemDataManager.Instance().Initialize(new([]));
        run.Finish(rank: 3);
        run.Take("Prize1");

        run.Game.Until(Career.IsHome, "the next stage");
    }

    [Fact]
    public void Effort_points_go_by_bands_of_ranks()
    {
        using var run = new RewardRun(["EffortPointsForEachTier=[7,4,1]"]);
        Status.ChangeNumberOfCP(19);

        // Ranks 4 to 9 fall in the first band and earn 7, ranks 10 to 15 earn 4, and rank 16 earns
        // 1. Rank 3 stands outside this order and earns 4, the middle value.
        Assert.Equal([4, 7, 7, 4, 4, 1], ((int[])[3, 4, 9, 10, 15, 16]).Select(ResultSequence.CalcEffortPoint));
    }
}
