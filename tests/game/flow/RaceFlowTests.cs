/*
 * Plays races on a simulated phone from first launch to results and checks what survives pauses,
 * retries, restarts and failing videos. Tests build a PlayedGame, let Career start, drive and
 * return home, and use the driver for single taps and frames; only the check of how the results
 * begin works on bare models. Stages are named by their place in the order through StageAt. Stage
 * and Model are looked up at each use, so a test that needs the stage left behind has to keep a
 * reference to it.
 */
using App;
using Corvaly;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

public sealed class RaceFlowTests
{
    [Fact]
    public void A_new_player_picks_a_skin_and_races_through_the_tutorial_and_finds_the_third_stage_after_a_restart()
    {
        using var played = new PlayedGame();
        var (game, career) = (played.Driver, played.Career);
        game.Until(() => Scenes.Named("Title") is not null, "the title");
        // The title may come at 1.7 seconds at the earliest, the skin choice 1.5 seconds after
        // that.
        Assert.InRange(Clock.Now, 1.7, 2);
        game.Until("SKIN_CONFIRM");
        Assert.InRange(Clock.Now, 1.7 + 1.5, 4.5);
        Assert.Null(Sight.Find(Career.StartButton));

        game.Tap("Skin2");
        game.Tap("SKIN_CONFIRM");
        Assert.Equal(BaseAvatarDataManager.Instance().GetBaseAvatar(2), Stage.GetDriverComp()!.Avatar.SkinnedMeshRenderer.Material);
        // With the skin chosen, Start is all that can be tapped, so nothing leads a new player
        // past the first race.
        Assert.Equal([Career.StartButton], Sight.Tappables().Select(each => each.Target.Name));
        Assert.Single(Stage.GetNPCList());

        Assert.Equal(StageAt(0), career.PlayRace().Stage);
        // The shown number counts from 1, so place 1 in the order reads 2.
        Assert.Equal((3, "2"), (Stage.GetNPCList().Count, Presenter.stageNumberRenderer.stageNumText.Value));
        Assert.False(Presenter.startBoost.Object.Active);
        Assert.All((string[])["Name", "settings", "HOME_CHALLENGE"], name => Assert.NotNull(Sight.Find(name)));
        game.Seconds(2);
        Assert.Equal(0.52, Presenter.gauge.bar.FillAmount, 0.01);

        Assert.Equal(StageAt(1), career.PlayRace().Stage);
        game.Seconds(3);
        Assert.Equal("2", Presenter.gauge.levelText.Value);
        Assert.Equal(0.22, Presenter.gauge.bar.FillAmount, 0.01);
        // Repeated ids are dropped before counting, so the third stage needs five different
        // rivals.
        Assert.Equal(5, GameStatusManager.Instance().matchedNPCIds!.Distinct().Count());
        Assert.All((string[])["tutorial_start", "tutorial_complete", $"play_start_{StageAt(0)}", $"play_start_{StageAt(1)}"],
            name => Assert.Single(played.Calls, call => call.StartsWith($"tenjin.event({name}")));

        game.Restart();
        career.ReachHome();
        // Both the place in the order and the skin must come back from storage.
        Assert.Equal((StageAt(2), 2), (Model.GetCurrentStageId(), DriverCustomizeStatusManager.Instance().BaseAvatarId));
        Assert.True(ModelLocator.Get<PlayerModel>()!.HasTutorialComplete());
    }

    [Fact]
    public void Closing_the_game_before_the_line_keeps_the_stage_and_closing_it_after_moves_on()
    {
        using var played = new PlayedGame(completed: 1);
        played.Career.Start();
        // The race is on but the goal not reached, so the restart must bring back place 1. The
        // later restart follows the goal without waiting for the results, and place 2 must be
        // stored by then.
        played.Career.DriveUntil(() => Career.State == StageState.Started, "the start line");
        played.Driver.Restart();
        played.Career.Start();
        Assert.Equal(StageAt(1), played.Career.Drive().Stage);

        played.Driver.Restart();
        played.Career.ReachHome();
        Assert.Equal(StageAt(2), Model.GetCurrentStageId());
    }

    [Fact]
    public void Pause_holds_the_cars_and_the_stopwatch_until_either_button_continues()
    {
        using var played = new PlayedGame(completed: 1);
        var game = played.Driver;
        played.Career.Start();
        Assert.Null(Sight.Find("pause"));
        played.Career.DriveUntil(() => Career.State == StageState.Started, "the place to let go");
        // Both ways out are tried in one race, which also shows that it can be paused a second
        // time.
        foreach (var button in (string[])["PAUSE_CONTINUE", "Pause/close"])
        {
            game.Tap("pause");
            var paused = Now();
            game.Seconds(5);
            Assert.Equal(paused, Now());
            game.Tap(button);
            game.Seconds(0.2);
            Assert.NotEqual(paused.Place, Now().Place);
            Assert.NotEqual(paused.Time, Now().Time);
        }
        // The pauses alone took ten seconds, so at most 4 means they were not counted.
        Assert.InRange(Presenter.stageTimer.GetTimeToInt(), 0, 4);

        static (Vector3 Place, string Time) Now() => (Stage.GetDriverComp()!.Object.Position, Presenter.stageTimer.GetTimeToString());
    }

    [Fact]
    public void A_pause_tapped_in_the_frame_of_the_finish_lets_the_results_come()
    {
        using var played = new PlayedGame(completed: 1);
        var game = played.Driver;
        played.Career.Start();
        var (car, goal) = (Stage.GetDriverComp()!.Object, Scenes.Find<Goal>()!.Object);
        played.Career.DriveUntil(() => Vector3.Distance(car.Position, goal.Position) < 16, "the place to let go");

        // The finger lifts, and the pause begins, in the frame in which the car reaches the goal.
        var pause = new Touch(0, Sight.Find("pause")!.Point);
        game.Hold(pause);
        game.Hold(pause);
        // Moving the car by hand between press and lift puts the finish and the tap in one frame,
        // which driving could not time reliably.
        car.Position = goal.Position;
        game.Hold();
        Assert.Equal(StageState.Finished, Career.State);

        played.Career.ReachHome();
        // A pause still in force after the finish would leave the game frozen at another scale.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void The_start_line_starts_the_race_once_and_a_car_back_over_it_after_the_goal_changes_nothing()
    {
        using var played = new PlayedGame(completed: 1);
        var game = played.Driver;
        played.Career.Start();
        var (car, line) = (Stage.GetDriverComp()!.Object, Scenes.Find<StageScenePresenter>()!.startLine);
        played.Career.Drive();
        // Whatever state the goal led to is the reference; a start line that fired again would
        // replace it.
        var state = Career.State;
        car.Position = line.Position;
        game.Frames(3);
        Assert.Equal(state, Career.State);
        played.Career.ReachHome();
    }

    [Fact]
    public void Retry_brings_the_same_stage_and_rivals_and_a_goal_rolled_over_behind_the_fade_does_not_count()
    {
        using var played = new PlayedGame(completed: 1);
        var game = played.Driver;
        played.Career.Start();
        // The ids are copied and the stage model kept, because the retry brings a new stage to
        // compare them with.
        var (rivals, abandoned) = (GameStatusManager.Instance().matchedNPCIds!.ToList(), Stage);
        var (car, goal) = (Stage.GetDriverComp()!.Object, Scenes.Find<Goal>()!.Object);
        // Near enough for the car to roll over the goal while the screen fades.
        played.Career.DriveUntil(() => Vector3.Distance(car.Position, goal.Position) < 16, "the place to let go");
        game.Tap("pause");
        game.Tap("PAUSE_RETRY");
        played.Career.ReachHome();

        // Finished proves that the goal was crossed; without it the unchanged counts below would
        // prove nothing.
        Assert.Equal(StageState.Finished, abandoned.GetStageState().CurrentValue);
        Assert.Equal(1, Preferences.GetInt(Const.CURRENT_ORDER_NUMBER_PREFS));
        Assert.Equal(1, ModelLocator.Get<PlayerModel>()!.GetStageCompletedCount());
        Assert.Equal(rivals, GameStatusManager.Instance().matchedNPCIds);
        Assert.Equal(StageAt(1), played.Career.PlayRace().Stage);
    }

    [Fact]
    public void A_boost_video_that_fails_leaves_the_offer_and_the_sound_and_one_that_is_watched_starts_with_a_dash()
    {
        using var played = new PlayedGame(completed: 2);
        var (game, status) = (played.Driver, GameStatusManager.Instance());
        played.Career.ReachHome();
        Phone.Profile = Phone.Profile with { Ads = AdSupply.Fail };
        game.Tap("HOME_START_BOOST");
        game.Seconds(1);
        played.Career.ReachHome();
        Assert.Equal((1, false), (status.SEVolume, status.StartDash));

        Phone.Profile = Phone.Profile with { Ads = AdSupply.Fill };
        // Ads fill again, but a video has to be ready before the offer is tapped.
        game.Until(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd, "another video");
        game.Tap("HOME_START_BOOST");
        game.Frames(5);
        // Effects are muted while the video runs and come back before the countdown.
        Assert.Equal(0, status.SEVolume);
        game.Until(() => Scenes.Find<TouchPad>() is not null, "the countdown");
        Assert.Equal((1, true), (status.SEVolume, status.StartDash));

        // A volume set after the video must still reach the status, within two frames.
        ServiceLocator.Get<AudioSettingsService>().SetSeVolume(0);
        game.Frames(2);
        Assert.Equal(0, status.SEVolume);
    }

    [Fact]
    public void A_boost_video_that_breaks_down_still_gives_back_the_sound_and_the_offer()
    {
        using var played = new PlayedGame(completed: 2);
        var (game, status) = (played.Driver, GameStatusManager.Instance());
        played.Career.ReachHome();
        Device.Outside.AdMediation = new BrokenVideos(Device.Outside.AdMediation);
        // The second try shows that the offer took clicks again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Until(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd, "a video");
            played.Career.LookRoundHome();
            game.Tap("HOME_START_BOOST");
            game.Frames(2);
            Assert.Equal((1, false, true), (status.SEVolume, status.StartDash, Presenter.startBoost.Object.Active));
            // The ads are a side show: their failure is told once a run, not at every video.
            if (attempt == 0) Assert.Contains("video player broke", $"{Assert.Single(game.Errors)}");
            else Assert.Empty(game.Errors);
            // Dispose passes on what is left in this list, and that fails the test, so the
            // expected error is taken out.
            game.Errors.Clear();
        }
        // An unpaired pause would leave the game silent.
        Assert.Equal(played.Calls.Count(call => call == "sound.pause()"), played.Calls.Count(call => call == "sound.resume()"));
    }

    [Fact]
    public void The_ways_on_that_no_button_takes_yet_lead_to_a_home_screen()
    {
        using var played = new PlayedGame(completed: 2);
        played.Career.ReachHome();
        Assert.True(TitleScenePresenter.HasDoneFirstStage());
        TitleScenePresenter.InitializeNPCCount();
        TitleScenePresenter.SetupInitNPCData();
        Assert.Equal([1], GameStatusManager.Instance().matchedNPCIds!);
        foreach (var (button, order) in new[] { (ButtonType.Retry, 2), (ButtonType.Next, 3) })
        {
            // The old model is kept so that the wait ends only when a different stage exists; the
            // old home screen could otherwise satisfy ReachHome at once.
            var left = Stage;
            Presenter.OnUIButtonClicked(button);
            played.Driver.Until(() => Stage != left, "another stage");
            played.Career.ReachHome();
            Assert.Equal(order, Model.OrderNumber);
        }

        played.Career.Race();
        played.Driver.Until(() => Career.State == StageState.Result, "the results");
        // Set by hand, since no button leads here; the driver's figure disappearing shows that it
        // was acted on.
        Stage.SetStageState(StageState.Return);
        played.Driver.Until(() => !Stage.GetDriverComp()!.Avatar.Object.Active, "the driver to leave");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_results_begin_with_the_later_of_goal_picture_and_dance(bool danceIsFirst)
    {
        using var run = new TestRun();
        SampleData.Load();
        var (game, stage) = (new GameModel(), new StageModel());
        Action<GameModel, StageModel>[] halves = [FinishRendezvous.GoalTextEnded, FinishRendezvous.DanceBegan];
        // Index 0 is the goal picture and 1 the dance, so true calls 1 and then 0. The first call
        // alone must leave the state at None.
        halves[danceIsFirst ? 1 : 0](game, stage);
        Assert.Equal(StageState.None, stage.GetStageState().CurrentValue);
        halves[danceIsFirst ? 0 : 1](game, stage);
        Assert.Equal((StageState.Result, false), (stage.GetStageState().CurrentValue, game.GetResultDisplayFinished()));
    }

    /// <summary>A network whose rewarded videos fail inside the call that shows them.</summary>
    sealed class BrokenVideos(IAdMediation network) : AdsButOneFormat(network, AdFormat.RewardedVideo)
    {
        /// <summary>
        /// The test searches the logged error for part of this message, so the wording has to
        /// match.
        /// </summary>
        protected override void ShowWrongly() => throw new InvalidOperationException("The video player broke.");
    }
}
