/*
 * Checks the progress of a player over many races: order of play, level, prize gauges, coins, the
 * rivals' strength and number formats. Stored values and tunables are set before Load, since the
 * managers are to start from them. Tests then call the managers and compare what they return with
 * what Preferences holds. Where Relaunch comes in between, the value must have been stored and not
 * just kept in memory.
 */
using System.Globalization;
using App;
using Device;
using static Tests.SampleData;

namespace Tests;

public class CareerTests
{
    /// <summary>
    /// Asked for at each use and not kept in a field, so that a test gets the instance that is
    /// current after Relaunch.
    /// </summary>
    static GameStatusManager Status => GameStatusManager.Instance();

    [Fact]
    public void A_career_through_the_whole_order_fills_the_gauges_raises_the_level_and_wraps_round()
    {
        using var run = new TestRun();
        Load();
        List<int> stages = [], levels = [], wingsAt = [], vehiclesAt = [];
        var order = Config.GetStageOrderList();

        // Once round the order, and the first stage again.
        for (var race = 1; race <= order.Count + 1; race++)
        {
            var (game, player) = (new GameModel(), new PlayerModel());
            stages.Add(game.GetCurrentStageId());
            player.SaveStageCompleted(game.OrderNumber);
            game.Saveprogress();
            levels.Add(player.GetCurrentLevel());
            // The race just saved counts already, so the answer is no after the first race and yes
            // from the second on.
            Assert.Equal(race > 1, player.CanFinishTutorial());
            Status.AddClearPoint();
            Status.AddBrumblePoint();
            if (Status.CanGetItem()) TakePrize(wingsAt, race, "ObtainedRewardKite", Status.ResetClearPoint);
            if (Status.CanGetBrumbleGaugeReward()) TakePrize(vehiclesAt, race, "ObtainedRewardBrumble", Status.ResetBrumblePoint);
            run.Relaunch();
        }

        Assert.Equal([.. order, 801], stages);
        // Level 2 needs 1.65 points of experience and a completed stage gives one, so the first
        // race leaves level 1 and the second reaches level 2.
        Assert.Equal([1, 2, 2, 3, 4, 4, 5, 6], levels[..8]);

        // The first stage again completes nothing new.
        var top = PlayerLevelDataRepository.Instance().GetLevelByEXP(order.Count);
        Assert.Equal([top, top], levels[^2..]);
        // The races needed for a prize go 3, 4, 5, 6, 7 and then stay at 7: 3 + 4 = 7, 7 + 5 = 12,
        // and so on.
        Assert.Equal([3, 7, 12, 18, 25, 32, 39], wingsAt[..7]);
        // This gauge starts one race longer and goes 4, 5, 6, 7, 8, then stays at 8.
        Assert.Equal([4, 9, 15, 22, 30, 38, 46], vehiclesAt[..7]);

        // Each gauge holds a point for each race since its last prize.
        string[] keys = ["CurrentOrderNumber", "StageClearPoint", "BrumblePoint"];
        Assert.Equal([1, stages.Count - wingsAt[^1], stages.Count - vehiclesAt[^1]], keys.Select(key => Preferences.GetInt(key)));
        // Completed stages are stored by their place in the order, and replaying place 0 does not
        // add it again.
        Assert.Equal(string.Join(',', Enumerable.Range(0, order.Count)), Preferences.GetString("COMPLETE_STAGE_ID_LIST"));
    }

    /// <summary>
    /// A win is worth three levels, 5 to 8, unless the largest rise is smaller. Rank 20 costs two
    /// levels even when the largest rise is 1. The result stays between 1 and 10, so a stored 12
    /// comes back as 10 and level 1 does not fall.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1, 8)]
    [InlineData(5, 2, 1, 7)]    // a rise is capped
    [InlineData(5, 2, 2, 7)]    // last of two is still second
    [InlineData(5, 2, 6, 5)]
    [InlineData(5, 1, 20, 3)]   // a fall is not
    [InlineData(12, 2, 1, 10)]
    [InlineData(1, 2, 20, 1)]
    public void The_rivals_level_follows_the_finishing_rank(int level, int largestRise, int rank, int next)
    {
        using var run = new TestRun();
        Preferences.SetInt("NPC_Level", level);
        Configure("NpcMaxBuffRange", $"{largestRise}");
        Load();

        Status.CalculateNPCLevel(rank);
        run.Relaunch();

        Assert.Equal(next, Status.NPCLevel);
    }

    [Theory]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(5, new[] { 4, 5, 6 })]
    [InlineData(12, new[] { 10 })]
    public void A_rivals_speed_comes_from_a_neighbouring_row(int level, int[] rows)
    {
        using var run = new TestRun();
        Load();

        var speeds = Enumerable.Range(0, 50).Select(_ => NPCStatusDataRepository.Instance().GetMaxSpeed(level));

        // Fifty even draws miss a given one of three rows with a chance of (2/3)^50, about two in
        // a billion. Level 12 yields row 10 alone, so the limit applies to the neighbour picked:
        // lowering the level to 10 first would let row 9 in.
        Assert.Equal(rows, speeds.Distinct().Order());
    }

    [Theory]
    [InlineData("False", 4)]
    [InlineData("True", 3)]
    public void A_full_gauge_stays_full_and_its_idle_step_is_shown_only_without_the_home_gauges(string homeGauges, int steps)
    {
        using var run = new TestRun();
        Configure("ShowHomeDoubleGauge", homeGauges);
        Load();

        for (var i = 0; i < 4; i++) Status.AddClearPoint();
        Status.AddEffortPoint(25);

        // The first prize needs 3 points, so the fourth point makes a step from 3 to 3. With the
        // home gauges on, that step is left out.
        Assert.Equal(((GliderPointData[])[new(0, 1), new(1, 2), new(2, 3), new(3, 3)])[..steps], Status.GliderPointDatas);
        Assert.Equal(10, Preferences.GetInt("EffortPoint"));
    }

    [Theory]
    [InlineData(20, -50, false, 0)]
    [InlineData(95, 10, false, 105)]
    [InlineData(95, 10, true, 99)]
    public void Coins_stop_short_of_the_price_once_every_wing_is_owned(int coins, int gain, bool ownsAllWings, int after)
    {
        using var run = new TestRun();
        Preferences.SetInt("Coin", coins);
        Load();
        if (ownsAllWings) WingDesignDataManager.Instance().SwitchLockStateAllWing();

        Status.AddCoin(gain);

        // The price is 100. 95 + 10 = 105 can be converted, but once all wings are owned the sum
        // is held at 99. A loss stops at zero.
        Assert.Equal((after, after >= 100), (Preferences.GetInt("Coin"), Status.CanConvertCoin()));
    }

    [Theory]
    [InlineData("0", "[3,9,4,3]", new[] { 3, 4, 3, 3 }, 0)]   // there is no stage 9, and past the end comes the first
    [InlineData("0", "[9]", new[] { 801, 802 }, 1)]
    [InlineData("0", "[]", new[] { 801, 802 }, 1)]
    [InlineData("0", "", new[] { 801, 802 }, 1)]
    [InlineData("1", "[3]", new[] { 2001, 2002 }, 0)]
    public void The_order_of_play_skips_unknown_stages_and_never_runs_empty_and_tells_an_order_it_cannot_use_once(
        string orderType, string order, int[] stages, int told)
    {
        using var run = new TestRun();
        // Listens before Load, because the order is read and the warning given from there on.
        using var warnings = Log.Entries.Where(entry => entry.Level == LogLevel.Warning).ToLiveList();
        Configure("OrderType", orderType);
        Configure("StageOrder", order);
        Load();

        // Places count from zero. In the first row stage 9 drops out and leaves 3, 4, 3, so place
        // 3 wraps to the first 3. An order with no known stage gives way to the default one.
        Assert.Equal(stages, Enumerable.Range(0, stages.Length).Select(StageDataRepository.Instance().GetStageId));
        Assert.Equal(told, warnings.Count);
        Assert.All(warnings, warning => Assert.StartsWith($"The tunable StageOrder holds \"{order}\", which ", warning.Message));
        Assert.Equal(("S_001", "S_003"), (new StageSceneData(9).SceneName, new ChallengeStageData(3).SceneName));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]   // has a minus sign of its own
    public void Numbers_read_and_print_the_same_in_any_locale(string locale)
    {
        using var run = new TestRun();
        var outer = CultureInfo.CurrentCulture;
        using var restore = Disposable.Create(() => CultureInfo.CurrentCulture = outer);
        // Set before Load so that the tables are parsed under this locale too. The culture belongs
        // to the thread, so it is put back for whatever runs there next.
        CultureInfo.CurrentCulture = new(locale);
        Load();

        Assert.Equal(1.65f, PlayerLevelDataRepository.Instance().GetEXPForNextLevel(1));
        Assert.Equal("12001,-3", IdList.Encode(IdList.Decode("12001,-3")));
        // 6005 is 100 * 60 + 5, and the part after the point is padded to two digits.
        Assert.Equal("100.05", ChallengeRaceDataManager.Instance().SetSecondsToTime(6005));
        // 90061 is 25 * 3600 + 60 + 1; the hours run on past a day.
        Assert.Equal("25:01:01", UnixTimeUtility.ConvertToDigitalFormat(90061));
    }

    static void TakePrize(List<int> races, int race, string countKey, Action resetGauge)
    {
        races.Add(race);
        Preferences.SetInt(countKey, races.Count);
        resetGauge();
    }
}
