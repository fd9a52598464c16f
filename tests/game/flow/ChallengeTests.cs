/*
 * Drives challenge races through a simulated game by taps, touches and waits, then checks what the
 * player sees and what is stored. Each test starts a game of its own, with a chosen number of
 * completed stages and sometimes prepared data, opens the challenge list or starts a race, and
 * lets the autopilot drive. Results are read from the live scenes, the challenge data manager, and
 * the recorded service calls, where analytics events and videos show up. Waiting for the right
 * moment matters throughout, since scenes are loaded, covered by fades and removed while a test
 * runs.
 */
using App;
using Corvaly;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

public sealed class ChallengeTests
{
    static ChallengeRaceDataManager Challenges => ChallengeRaceDataManager.Instance();
    /// <summary>
    /// Looked up anew at each use, because the scene comes and goes. The result is null until the
    /// challenge has loaded and after it is gone, which is why the waits test it for null despite
    /// the exclamation mark.
    /// </summary>
    static ChallengeModeScenePresenter Race => Scenes.Find<ChallengeModeScenePresenter>()!;

    [Fact]
    public void A_clear_wins_the_prize_once_and_a_replay_costs_a_video_and_neither_touches_the_order_of_stages()
    {
        using var played = new PlayedGame(completed: 2);
        var (game, career) = (played.Driver, played.Career);
        game.OpenChallenge(1);
        // Read before the race, to prove later that the challenge left the current stage alone and
        // that its prize can be worn.
        var (stage, prize) = (Model.GetCurrentStageId(), Challenges.GetRaceData(1)!.ItemData.RewardId);
        // The point is kept so that the second tap lands on the same spot even if the button is
        // already on its way out. A double tap must start one race only, which the single "start"
        // per run below confirms.
        var start = Sight.Find("CHALLENGE_START")!.Point;
        game.Tap(start);
        game.Tap(start);
        game.Until(() => Race is not null && Scenes.Find<FadeTransition>() is null, "the challenge");
        Assert.False(Stage.GetDriverComp()!.Object.Active);
        Assert.Equal(Stage.GetDriverComp()!.Object, Scenes.Find<CameraController>()!.Target);
        // The only other car's driver is a see-through ghost: each of its mesh parts must be
        // dithered.
        Assert.All(Assert.Single(Stage.GetNPCList()).Object.AllInTree<MeshRenderer>(), part => Assert.True(part.Material.Dither > 0));

        career.Start();
        game.Until(() => Race.countdown.AnimationEnd, "the signal");
        var signal = Clock.Now;
        // Two minutes on the pause screen must neither use up the time limit nor count towards the
        // stored time.
        game.Tap("pause");
        game.Seconds(120);
        game.Tap("PAUSE_CONTINUE");
        career.Drive();
        var time = Clock.Now - signal;
        game.Until(() => Race.rewardScreen.screen.Object.LocalScale.X == 1, "the prize");
        career.ReachHome();
        var best = Challenges.GetBestTime(1);
        // Best times are kept in whole seconds, rounded down, so a run of 43.7 s is stored as 43
        // and the difference is 0.7. The extra 0.1 is slack for the moment of measuring.
        Assert.InRange(time - best, 0, 1.1);
        Assert.DoesNotContain(played.Calls, call => call.Contains("challenge_start)"));

        game.StartChallenge(1);
        // Idling makes the replay slower than the best time yet still inside the target, so it
        // counts as complete but brings neither a record nor a second prize.
        game.Seconds(6);
        career.Drive();
        game.Until(() => Career.State == StageState.End, "the end");
        Assert.Equal((false, null), (Race.result.newRecordText.Object.Active, Race.rewardScreen.itemImage.Sprite));
        // The first run was checked above to show no such video, so this single one belongs to the
        // replay.
        Assert.Single(played.Calls, call => call.StartsWith("ads.show") && call.Contains("challenge_start"));
        // The names are the middle part of the recorded calls: "tenjin.event(challenge_start_001)"
        // split at the underscores gives "start".
        Assert.Equal(["start", "complete", "start", "complete"], Events(played));

        // What follows is read after a restart, so it proves that the best time, the cleared race
        // and the prize were saved and not just held in memory.
        game.Restart();
        career.ReachHome();
        Assert.Equal((stage, 2), (Model.GetCurrentStageId(), ModelLocator.Get<PlayerModel>()!.GetStageCompletedCount()));
        Assert.Equal((best, 1), (Challenges.GetBestTime(1), Assert.Single(Challenges.ClearedRaceIdList)));
        career.LeaveHome("HOME_CUSTOMIZE", () => GarageVisit.Garage is { IsShowing: true });
        game.Tap($"Accessory{prize}/Button");
        Assert.Contains(prize, GarageVisit.WornBy(Stage.GetDriverComp()!.Avatar));
    }

    [Fact]
    public void Without_a_time_limit_a_slow_run_fails_but_is_stored_and_equalling_the_target_clears_only_the_first_time()
    {
        using var played = new PlayedGame(completed: 2, config: ("CTimeLimit", "false"));
        // Taking the idle seconds off again leaves the length of the drive alone, from which the
        // next runs are timed.
        var drive = RunAfter(idleSeconds: 20) - 20;
        var target = Challenges.GetTargetTime(1);
        Assert.False(Challenges.IsCleared(1));
        Assert.True(Challenges.GetBestTime(1) > target);

        // Idles just long enough to finish half a second past the target. With a target of 40 and
        // a drive of 30 that is 10.5 s of waiting and a run of 40.5 s, stored as 40. The half
        // second keeps small variations from tipping it into another whole second.
        RunAfter(target + 0.5 - drive);
        Assert.Equal((true, target), (Challenges.IsCleared(1), Challenges.GetBestTime(1)));
        // The same time again equals the best but does not beat it, so this run is reported as
        // failed although the race stays cleared.
        RunAfter(target + 0.5 - drive);
        Assert.Equal(["start", "failed", "start", "complete", "start", "failed"], Events(played));

        // Waits the given seconds after the signal, drives to the goal and goes home. Returns the
        // seconds from the signal to the end of the drive, idling included.
        double RunAfter(double idleSeconds)
        {
            played.Driver.StartChallenge(1);
            played.Driver.Until(() => Race.countdown.AnimationEnd, "the signal");
            Assert.False(Race.timeLimitImage.Object.Active);
            var signal = Clock.Now;
            played.Driver.Seconds(idleSeconds);
            played.Career.Drive();
            var seconds = Clock.Now - signal;
            played.Career.ReachHome();
            return seconds;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the time then runs out behind the fade
    public void Running_out_of_time_or_giving_up_goes_home_once_and_stores_nothing(bool givesUp)
    {
        using var played = new PlayedGame(completed: 2);
        var game = played.Driver;
        game.StartChallenge(1);
        var stage = Model.GetCurrentStageId();
        game.Until(() => Race.countdown.AnimationEnd, "the signal");
        // Stops 0.2 s short of the limit, so that one case sees the time run out on the track and
        // the other while the fade home covers it.
        game.Seconds(Challenges.GetTargetTime(1) - 0.2);
        if (givesUp)
        {
            game.Tap("pause");
            game.Tap("PAUSE_HOME");
        }
        else
        {
            game.Until(() => Race.timeOverimage.Active, "the time-over", 1);
            Assert.Null(Sight.Find("pause"));
        }
        played.Career.ReachHome();
        // Leaves time for a second way home, or a late result, to show itself before the checks.
        game.Seconds(3);
        // A clock scale of 1 shows that giving up from the pause screen has set time running
        // again.
        Assert.Equal((stage, 0, 1f), (Model.GetCurrentStageId(), Challenges.GetBestTime(1), Clock.Scale));
        Assert.Equal(["start"], Events(played));
        Assert.Equal(givesUp ? 0 : 1, played.Calls.Count(call => call.StartsWith("ads.show") && call.Contains("challenge_finish")));
    }

    [Fact]
    public void Giving_up_as_the_entrance_ends_goes_quietly_home()
    {
        using var played = new PlayedGame(completed: 2);
        var game = played.Driver;
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Race is not null && Career.State == StageState.Initialized, "the stage");
        game.Tap("pause");
        game.Tap("PAUSE_HOME");

        // The entrance ends behind the fade home, once the challenge's scenes are gone.
        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home");
        // Raises the state by hand at the awkward moment; a listener that still reached for the
        // removed scenes would leave an error for the last check.
        Stage.SetStageState(StageState.Ready);
        played.Career.ReachHome();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Giving_up_under_the_countdown_of_a_debug_build_lets_no_car_go()
    {
        using var played = new PlayedGame(completed: 2, debugBuild: true);
        var game = played.Driver;
        game.StartChallenge(1);
        // Held on to here, because the lookup finds nothing once the scene has gone.
        var countdown = Race.countdown;
        game.Tap("pause");
        game.Tap("PAUSE_HOME");

        played.Career.ReachHome();
        game.Seconds(3);
        Assert.False(countdown.AnimationEnd);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_countdown_starts_even_if_the_entrance_is_over_before_the_fade()
    {
        using var played = new PlayedGame(completed: 2);
        played.Driver.OpenChallenge(1);
        played.Driver.Tap("CHALLENGE_START");
        played.Driver.Until(
            () => Scenes.Find<ChallengeStagePresenter>() is not null && Career.State == StageState.Initialized, "the stage");
        // Exactly one root of the stage may hold the entrance, or Single throws. Destroying it
        // ends the entrance while the fade is still up, as checked below.
        Scenes.Named("S_1000")!.Roots.Select(root => root.FindChild("Entrance")).Single(entrance => entrance is not null)!.Destroy();
        played.Driver.Until(() => Career.State == StageState.Playing, "the entrance's end");
        Assert.NotNull(Scenes.Find<FadeTransition>());
        played.Driver.Until(() => Race.countdown.AnimationEnd, "the signal");
        Assert.Equal(["start"], Events(played));
    }

    [Theory]
    [InlineData("the list closes")]
    [InlineData("the course loads")]
    [InlineData("the countdown runs")]
    public void A_finger_held_since_before_the_signal_drives_off_with_it(string pressedWhile)
    {
        using var played = new PlayedGame(completed: 2);
        var game = played.Driver;
        game.OpenChallenge(1);
        game.Tap(ChallengeChoice.ShownCard.Object.FindChild("Card/Play")!.UiRect.ScreenArea.Centre);
        // When the list closes there is nothing to wait for: the finger goes down right after the
        // tap.
        if (pressedWhile == "the course loads") game.Until(() => Scenes.Find<ChallengeStagePresenter>() is not null, "a course");
        if (pressedWhile == "the countdown runs") game.Until(() => Race?.countdown.startImage.Active == true, "a countdown");

        // Reported once, the touch stays down until the empty report below lifts it.
        Input.ReportTouches(new Touch(0, new(Screen.Width / 2, 400)));
        game.Until(() => Race?.countdown.AnimationEnd == true, "the signal");
        game.Seconds(2);
        var car = GameCarModel.Instance().GetPlayerCar().Get<StandardCarController>();
        Assert.True(car.CurrentSpeed > 20, $"The car does {car.CurrentSpeed:0} mph with the finger down.");

        Input.ReportTouches();
        game.Seconds(1);
        Assert.Equal(0, car.AccelInput);
    }

    [Fact]
    public void The_list_opens_on_the_next_race_pages_one_at_a_time_and_offers_only_what_level_and_videos_allow()
    {
        using var played = new PlayedGame(completed: 4, prepare: () =>
        {
            Phone.SetProfileField("ads", "\"none\"");
            IdList.Set(Const.CLEARED_CHALLENGE_RACE_ID_LIST, [1]);
        });
        var game = played.Driver;
        played.Career.LeaveHome("HOME_CHALLENGE", () => Scenes.Find<ChallengeRaceDialog>() is not null);
        game.Seconds(2);
        (float Drag, int Race, string Offers)[] pages =
        [
            (0, 2, "CHALLENGE_RANKING CHALLENGE_START"),
            (-100, 2, "CHALLENGE_RANKING CHALLENGE_START"),
            (-1000, 3, ""),
            (300, 2, "CHALLENGE_RANKING CHALLENGE_START"),
            (300, 1, "CHALLENGE_RANKING"),
            (300, 1, "CHALLENGE_RANKING"),
        ];
        // The rows build on each other, each drag starting from the page the last one left. A
        // short drag springs back, a very long one turns a single page, and a drag before the
        // first race stays there. Race 3 offers nothing yet, and the cleared race 1 only its
        // ranking, as no video is to be had for a replay.
        foreach (var (drag, race, offers) in pages)
        {
            // Centred on x = 540, so a drag of -1000 runs from 1040 to 40.
            game.Drag(new(540 - drag / 2, 1350), new(540 + drag / 2, 1350));
            game.Seconds(1);
            var card = ChallengeChoice.ShownCard;
            // Counts only buttons inside the shown card, leaving out the neighbouring cards and
            // the dialog's own close button.
            var usable = Sight.Tappables().Where(each => each.Target.FindInParents<ChallengeRaceStageButton>() == card);
            Assert.Equal((race, offers),
                (card.GoRaceStageEvent.Id, string.Join(' ', usable.Select(each => each.Target.Name).Order())));
            Assert.InRange(card.UiRect.ScreenArea.Centre.X, 510, 545);
        }

        // Kept from before the closing, to check afterwards that its render texture was released
        // with the list.
        var shown = ChallengeChoice.ShownCard;
        shown.SetRankedPlayerRenderTexture();
        game.Tap("CloseButton");
        played.Career.ReachHome();
        Assert.True(shown.sampleImage.Texture is RenderTexture { Width: 972, Height: 900, IsReleased: true });
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 1)]
    [InlineData(500, 4)]
    public void The_ranking_puts_the_players_name_time_and_looks_where_the_best_time_belongs(int best, int row)
    {
        using var played = new PlayedGame(completed: 2, prepare: () =>
            IdList.Set(Const.CHALLENGE_RACE_BEST_TIME_LIST, best == 0 ? [] : [new BestTimeData(1, best).TimeToData()]));
        // A best of 0 stands for no stored time at all, and the player is then ranked last with
        // 00:00.
        var game = played.Driver;
        game.OpenChallenge(1);
        var button = Sight.Find("CHALLENGE_RANKING")!.Point;
        game.Tap(button);
        game.Tap(button);
        game.Until(() => Scenes.Find<ChallengeStageRankingDialog>() is { IsShowing: true }, "the ranking");

        var dialog = Scenes.Find<ChallengeStageRankingDialog>()!;
        // Rows count from 1 and the frames from 0.
        var (own, winner) = (dialog.selfRankFrame.selfRankFrames[row - 1], dialog.rankingFrame.rankFrames[0]);
        Assert.Equal(own, dialog.selfRankFrame.Object.GetInTree<RankingFrame>());
        // A best of 500 reads 08:20: 500 / 60 is 8 in whole numbers, with 20 left over.
        Assert.Equal(("Player", $"{best / 60:00}:{best % 60:00}"), (own.nameText.Value, own.timeText.Value));
        Assert.Equal(row == 1 ? "Player" : Challenges.GetRaceData(1)!.TargetTimeList[0].PlayerName, winner.nameText.Value);
        // The top frame wears the player's skin exactly when the player is first; in the other
        // cases the two must differ.
        Assert.Equal(row == 1, SkinIn(winner) == SkinIn(own));

        game.Tap("CloseButton");
        game.Until("CHALLENGE_RANKING");

        static Material SkinIn(RankingFrame frame) => frame.Object.GetInTree<RankingNPC>().meshRenderer.Material;
    }

    /// <summary>Fails when a course, the car or a target changes so that the races no longer grow from easy to tight.</summary>
    [Theory]
    [InlineData(1000, 8, 20)]
    [InlineData(1009, 0, 3)]
    public void The_autopilot_clears_the_first_race_easily_and_the_last_narrowly(int stage, float leastSpare, float mostSpare)
    {
        using var game = new GameDriver(new PlayOptions().OnStage(stage, rivals: 1));
        game.StartOn(stage);
        var seconds = RaceRecord.Of(game).Seconds[0];
        // The spare is the target less the driven time: a target of 40 driven in 28 s leaves 12,
        // within 8 to 20. A run over the target gives a negative spare and fails both cases.
        Assert.InRange(Challenges.GetTargetTime(ChallengeChoice.RaceOn(stage).Id) - seconds, leastSpare, mostSpare);
        Assert.Empty(game.Errors);
    }

    /// <summary>What analytics has heard of race 1, in order.</summary>
    static IEnumerable<string> Events(PlayedGame played) =>
        played.Calls.Where(call => call.StartsWith("tenjin.event(challenge_") && call.EndsWith("_001)"))
            .Select(call => call.Split('_')[1]);
}
