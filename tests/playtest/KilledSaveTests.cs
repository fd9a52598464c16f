/*
 * Each test repeats one event on a fresh data folder, letting one more save through each time
 * before the kill, until a pass ends unkilled; so the number of saves need not be known. A method
 * named for the kill sets up progress, reaches home, counts saves from there and returns whether
 * the event ended first. Its driver is disposed on return, and StartAgain then opens a second game
 * on the same folder and reads the store. The test checks that keys which belong together agree,
 * and in the last, uncut pass that the event took place at all.
 */
using App;
using Device;
using Playtest;
using static App.Const;

namespace Tests;

/// <summary>A kill at each save of something that changes several keys at once, and a start on what reached the disk.</summary>
public sealed class KilledSaveTests
{
    /// <summary>
    /// The order that the race and the login bonus start from. Stages count from 0, so at 1 only
    /// stage 0 is completed, and the race tested is that of stage 1.
    /// </summary>
    const int StageBefore = 1;

    [Fact]
    public void A_kill_at_any_save_of_a_race_and_its_results_leaves_each_of_their_events_whole_or_undone()
    {
        var resultsEnded = false;
        for (var saves = 0; !resultsEnded; saves++)
        {
            var folder = Directory.CreateTempSubdirectory("brumble-");
            resultsEnded = PlayUntilKilled(folder.FullName, saves);
            var saved = StartAgain(folder.FullName, Saved.Read);
            // Deleted before the assertions, so that a failed one leaves no folder behind.
            folder.Delete(recursive: true);

            saved.AssertWhole($"killed at save {saves} of the race");
            if (!resultsEnded) continue;

            // Uncut, the race reaches every event that is checked.
            Assert.Equal(
                (StageBefore + 1, 0, 0, 0, 4, 4),
                (saved.Order, saved.WingPoints, saved.VehiclePoints, saved.EffortPoints, saved.Wings.Count, saved.Vehicles.Count));
            Assert.NotEmpty(saved.Accessories);
        }
    }

    [Fact]
    public void A_kill_at_any_save_of_a_login_bonus_keeps_the_prize_and_the_claim_together()
    {
        var claimEnded = false;
        for (var saves = 0; !claimEnded; saves++)
        {
            var folder = Directory.CreateTempSubdirectory("brumble-");
            claimEnded = ClaimUntilKilled(folder.FullName, saves);
            var (prizes, claims, lastClaim) = StartAgain(folder.FullName, () => (
                IdList.Decode(Preferences.GetString(MY_LOGIN_BONUS_ITEM_ID_LIST)).Count,
                Preferences.GetInt(NUM_OF_LOG_IN_TIMES_PREFS),
                Preferences.GetInt(LAST_LOG_IN_DATE_PREFS)));
            folder.Delete(recursive: true);

            // Only two outcomes pass: no prize, no claim and no day, or one prize, one claim and a
            // day. A prize without its claim gives (1, true) against (0, false), and could be
            // claimed twice.
            Assert.Equal((prizes, prizes == 1), (claims, lastClaim > 0));
            if (claimEnded) Assert.Equal(1, claims);
        }
    }

    [Fact]
    public void A_kill_at_any_save_of_a_challenge_keeps_its_clear_with_its_time()
    {
        var raceEnded = false;
        for (var saves = 0; !raceEnded; saves++)
        {
            var folder = Directory.CreateTempSubdirectory("brumble-");
            raceEnded = ChallengeUntilKilled(folder.FullName, saves);
            var (clears, times) = StartAgain(folder.FullName, () => (
                IdList.Decode(Preferences.GetString(CLEARED_CHALLENGE_RACE_ID_LIST)).Count,
                IdList.Decode(Preferences.GetString(CHALLENGE_RACE_BEST_TIME_LIST)).Count));
            folder.Delete(recursive: true);

            // One-sided: a time without a clear passes, but a clear without its time does not.
            Assert.True(clears == 0 || times == 1, $"killed at save {saves} of the challenge: {clears} clears, {times} times");
            if (raceEnded) Assert.Equal((1, 1), (clears, times));
        }
    }

    /// <summary>
    /// The tutorial ends with this race, and both gauges are a point short of full. So are the effort points: whatever the
    /// rank, a row of prizes follows.
    /// </summary>
    static void OneRaceFromMuch()
    {
        Preferences.SetInt(CURRENT_ORDER_NUMBER_PREFS, StageBefore);
        // Keeps the list in step with the order: at order 1 it holds [0]. It names only the one
        // stage before, so a higher StageBefore needs the earlier stages added.
        IdList.Set(PlayerModel.COMPLETE_STAGE_ID_LIST, [StageBefore - 1]);
        Preferences.SetInt(STAGE_CLEAR_POINT_PREFS, 2);
        Preferences.SetInt(BRUMBLE_POINT_PREFS, 3);
        Preferences.SetInt(EFFORT_POINT_PREFS, 9);
        Preferences.Save();
    }

    /// <returns>Whether the results ended before the kill.</returns>
    static bool PlayUntilKilled(string folder, int savesIntoTheRace)
    {
        StoppingFolder? disk = null;
        using var game = new GameDriver(new()
        {
            DataFolder = folder,
            Prepare = OneRaceFromMuch,
            Disk = each => disk = new(each, savesBeforeTheKill: int.MaxValue),
        });
        var career = new Career(game, Videos.Watch);
        career.ReachHome();
        // Set only at home, counting from the saves made so far, so that those of the preparation
        // and the start are never cut off. Until here the limit is out of reach. The disk exists
        // by now because the driver has called the Disk function above.
        disk!.SavesBeforeTheKill = disk.Saves + savesIntoTheRace;
        // Taken before the race starts, so that a different model later shows that the game has
        // moved on from this stage.
        var stage = ModelLocator.Get<StageModel>();

        career.Start();
        career.DriveUntil(() => disk.IsKilled || Career.State >= StageState.Finished, "the goal");
        var frames = 0;
        // The condition also does the work: on every tenth check it answers whatever the results
        // ask. The kill stops the disk and not the driver, so the wait has to look for it, or it
        // would run on after the outcome is settled.
        game.Until(() =>
        {
            if (++frames % 10 == 0) career.Answer();
            return disk.IsKilled || Career.State >= StageState.Return || ModelLocator.Get<StageModel>() != stage;
        }, "the end of the results", limitSeconds: 180);

        Assert.Empty(game.Errors);
        return !disk.IsKilled;
    }

    /// <returns>Whether the claim ended before the kill.</returns>
    static bool ClaimUntilKilled(string folder, int savesIntoTheClaim)
    {
        StoppingFolder? disk = null;
        using var game = new GameDriver(new()
        {
            DataFolder = folder,
            Prepare = () =>
            {
                Preferences.SetInt(CURRENT_ORDER_NUMBER_PREFS, StageBefore);
                Preferences.Save();
            },
            Disk = each => disk = new(each, savesBeforeTheKill: int.MaxValue),
        });
        var career = new Career(game);
        career.ReachHome();
        disk!.SavesBeforeTheKill = disk.Saves + savesIntoTheClaim;

        // Nothing here looks for the kill: the claim is played through to home either way, and
        // only the return value tells whether the disk was stopped on the way.
        game.Tap("HOME_LOGIN_BONUS");
        game.Tap("CloseButton");
        career.ReachHome();

        Assert.Empty(game.Errors);
        return !disk.IsKilled;
    }

    /// <returns>Whether the first challenge race ended before the kill.</returns>
    static bool ChallengeUntilKilled(string folder, int savesIntoTheRace)
    {
        StoppingFolder? disk = null;
        using var game = new GameDriver(new()
        {
            DataFolder = folder,
            Prepare = () =>
            {
                // Order, completed stages and tutorial are set to agree with each other, as after
                // two races, so that the challenge starts from progress that is already whole.
                Preferences.SetInt(CURRENT_ORDER_NUMBER_PREFS, 2);
                IdList.Set(PlayerModel.COMPLETE_STAGE_ID_LIST, [0, 1]);
                Preferences.SetInt(PlayerModel.TUTORIAL_COMPLETE, 1);
                Preferences.Save();
            },
            Disk = each => disk = new(each, savesBeforeTheKill: int.MaxValue),
        });
        var career = new Career(game);
        career.ReachHome();
        disk!.SavesBeforeTheKill = disk.Saves + savesIntoTheRace;

        game.StartChallenge(ChallengeChoice.Races[0].Id);
        career.DriveUntil(() => disk.IsKilled || Career.State >= StageState.Finished, "the goal");
        game.Until(() => disk.IsKilled || Career.State >= StageState.Return, "the end of the challenge", limitSeconds: 60);

        Assert.Empty(game.Errors);
        return !disk.IsKilled;
    }

    /// <summary>Reads the progress as the game finds it at its start, and sees it come home.</summary>
    static T StartAgain<T>(string folder, Func<T> read)
    {
        T? saved = default;
        // Read inside Prepare, so that the values are those the kill left, before this game plays
        // on and saves its own.
        using var game = new GameDriver(new() { DataFolder = folder, Prepare = () => saved = read() });
        // Beyond the values read, the game must also be able to start from them without an error.
        new Career(game).ReachHome();
        Assert.Empty(game.Errors);
        return saved!;
    }

    /// <summary>The progress as the game finds it at its start.</summary>
    sealed record Saved(
        int Order, List<int> Completed, bool Tutorial, int WingPoints, int VehiclePoints, int EffortPoints,
        List<int> Wings, List<int> Vehicles, List<int> Accessories, int WingPrizes, int VehiclePrizes,
        List<int> WingPool, List<int> VehiclePool, List<int> AccessoryPool, List<int> Marks)
    {
        /// <summary>
        /// Needs an open store, so it is handed to StartAgain to be called there. The two lists
        /// with "1" as default count one item as owned when nothing has been saved, which is why
        /// AssertWhole takes one off their counts.
        /// </summary>
        public static Saved Read() => new(
            Preferences.GetInt(CURRENT_ORDER_NUMBER_PREFS), Ids(PlayerModel.COMPLETE_STAGE_ID_LIST),
            Preferences.GetInt(PlayerModel.TUTORIAL_COMPLETE) == 1,
            Preferences.GetInt(STAGE_CLEAR_POINT_PREFS), Preferences.GetInt(BRUMBLE_POINT_PREFS), Preferences.GetInt(EFFORT_POINT_PREFS),
            Ids(MY_WING_ID_LIST, "1"), Ids(MY_BRUMBLE_ID_LIST, "1"), Ids(MY_CUSTOM_ITEM_ID_LIST),
            Preferences.GetInt(OBTAINED_REWARD_KITE_PREFS), Preferences.GetInt(OBTAINED_REWARD_BRUMBLE_PREFS),
            Ids(LOTTERY_KITE_ID_LIST), Ids(LOTTERY_BRUMBLE_ID_LIST), Ids(LOTTERY_AVATAR_ID_LIST),
            Ids(UnconfirmedItemManager.UNCONFIRMED_TYPE_PREFS));

        /// <summary>
        /// Every rule here has to hold before the race, after it and at any save between, so each
        /// compares keys with one another and not with one expected end.
        /// </summary>
        public void AssertWhole(string when)
        {
            // The finish: on to the next stage, this one completed, and the tutorial over.
            Assert.True(Order is StageBefore or StageBefore + 1, when);
            var movedOn = Order == StageBefore + 1;
            Assert.True(Completed.Contains(StageBefore) == movedOn && Tutorial == movedOn, $"{when}: {this}");

            // The two gauges take their points together, and a full gauge is emptied as its cards are drawn.
            Assert.Contains((WingPoints, VehiclePoints), new[] { (2, 3), (3, 4), (0, 0) });
            // A gauge is at 0 exactly when its pool holds cards: emptied without cards, the points
            // are lost; cards beside a full gauge could be drawn again.
            Assert.True((WingPoints == 0) == WingPool is [_, ..] && (VehiclePoints == 0) == VehiclePool is [_, ..], $"{when}: {this}");

            // A row of prizes is paid for with the effort points.
            Assert.True((EffortPoints == 0) == AccessoryPool is [_, ..], $"{when}: {this}");

            // A card taken gives its item, marks its tab, lengthens the next gauge and leaves the deck.
            Assert.Equal((Wings.Count - 1, Vehicles.Count - 1), (WingPrizes, VehiclePrizes));
            Assert.Equal(Wings.Count > 1, Marks.Contains((int)CustomizeType.Glider));
            Assert.Equal(Vehicles.Count > 1, Marks.Contains((int)CustomizeType.Brumble));
            Assert.Equal(Accessories.Count > 0, Marks.Contains((int)CustomizeType.Avatar));
            // An item both owned and still in its pool could be won a second time.
            Assert.Empty(WingPool.Intersect(Wings).Concat(VehiclePool.Intersect(Vehicles)).Concat(AccessoryPool.Intersect(Accessories)));
        }

        /// <summary>
        /// The text a record makes by itself would show each list as its type's name, and a failure
        /// could not be read from it.
        /// </summary>
        public override string ToString() =>
            $"order {Order}, completed [{IdList.Encode(Completed)}], tutorial {Tutorial}, points {WingPoints}/{VehiclePoints}/{EffortPoints}, " +
            $"wings [{IdList.Encode(Wings)}] pool [{IdList.Encode(WingPool)}], vehicles [{IdList.Encode(Vehicles)}] pool [{IdList.Encode(VehiclePool)}], " +
            $"accessories [{IdList.Encode(Accessories)}] pool [{IdList.Encode(AccessoryPool)}], prizes {WingPrizes}/{VehiclePrizes}";

        static List<int> Ids(string key, string byDefault = "") => IdList.Decode(Preferences.GetString(key, byDefault));
    }
}
