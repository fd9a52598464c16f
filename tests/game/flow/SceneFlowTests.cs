using App;
using Corvaly;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>
/// Every entry of a scene reaches the next screen through its flow: an answer that fails is led on by its way on, and
/// what no way on foresaw by the floor. With the ways on taken out, the same breaks leave the player stuck.
/// </summary>
public sealed class SceneFlowTests
{
    static ChallengeModeScenePresenter Challenge => Scenes.Find<ChallengeModeScenePresenter>()!;
    static StagePresenter StageScript => Scenes.Find<StagePresenter>()!;

    /// <summary>The parts of the podium's ceremony: without any, the results come all the same.</summary>
    public static TheoryData<string, bool> Ceremonies => new()
    {
        { "goal camera", false },
        { "dance", false },
        { "dance timeline", false },
        { "goal camera", true },
        { "dance timeline", true },
    };

    [Theory]
    [MemberData(nameof(Ceremonies))]
    public void A_podium_whose_ceremony_fails_still_brings_the_results_and_the_way_on(string part, bool inChallenge)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var (order, completed) = (Model.OrderNumber, ModelLocator.Get<PlayerModel>()!.GetStageCompletedCount());
        if (inChallenge) EnterChallenge(game);
        else career.Start();
        BreakCeremony(part);
        career.Drive();
        if (inChallenge) game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home", Career.LongestRaceSeconds);
        career.ReachHome();

        var finished = inChallenge ? 0 : 1;
        Assert.Equal((order + finished, completed + finished),
            (Model.OrderNumber, ModelLocator.Get<PlayerModel>()!.GetStageCompletedCount()));
        // The rivals' ceremonies share the broken part, and fail alone.
        Assert.NotEmpty(played.Driver.Errors);
        played.Driver.Errors.Clear();
        career.Race();
        career.ReachHome();
    }

    static void BreakCeremony(string part)
    {
        var goal = StageScript.goal;
        switch (part)
        {
            case "goal camera": goal.virtualCamera = null!; break;
            case "dance": goal.jumpAnimationClips = []; break;
            case "dance timeline": goal.danceTimeline = null!; break;
        }
    }

    static void EnterChallenge(GameDriver game)
    {
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Challenge is not null, "the challenge");
        game.Until(() => Scenes.Find<TouchPad>() is { Object.Active: true }, "the start");
    }

    [Fact]
    public void The_same_ceremony_with_the_ways_on_taken_out_leaves_the_player_on_the_podium()
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        career.Start();
        BreakCeremony("goal camera");
        FlowFaults.WaysOnTakenOut = true;
        career.Drive();
        game.Seconds(StuckFloor.LongestStillSeconds + 10);

        Assert.Equal(StageState.Finished, Career.State);
        Assert.False(Career.IsHome());
        game.Errors.Clear();
    }

    [Fact]
    public void A_challenge_whose_entrance_fails_starts_all_the_same()
    {
        using var played = new PlayedGame(completed: 2);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        FlowFaults.Break("entrance", forGood: false);
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        // The car stands where the entrance left it, so its time may run out before it gets to the goal.
        game.Until(() => Scenes.Find<TouchPad>() is { Object.Active: true }, "the start");
        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home", Career.LongestRaceSeconds);
        career.ReachHome();

        Assert.IsType<FlowFaultException>(Assert.Single(game.Errors).Exception);
        game.Errors.Clear();
    }

    [Fact]
    public void A_racer_picker_whose_choice_fails_once_still_brings_the_start_button()
    {
        using var played = new PlayedGame(completed: 0);
        var (game, career) = (played.Driver, played.Career);
        game.Until(() => Sight.Find("SKIN_CONFIRM") is not null, "the racer picker");
        FlowFaults.Break("racer picked", forGood: false);
        game.Tap("SKIN_CONFIRM");
        game.Until(() => Sight.Find(Career.StartButton) is not null, "the start button", 5);

        Assert.IsType<FlowFaultException>(Assert.Single(game.Errors).Exception);
        game.Errors.Clear();
        career.Race();
        career.ReachHome();
        Assert.Equal(1, Model.OrderNumber);
    }

    /// <summary>
    /// The next stage cannot be built while its theme's scenery is missing: for the move alone, or for every try of the
    /// game scene, when the way home's fresh scene finds it back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_that_cannot_be_built_leaves_no_cover_and_leads_on_to_it(bool forTheScene)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        var (stages, next) = (StageDataRepository.Instance(), StageAt(order + 1));
        var theme = stages.GetStageTheme(next);
        var scenery = stages.EnvObjects[theme];
        stages.EnvObjects.Remove(theme);
        var fades = 0;
        using var mend = Scenes.SceneLoaded.Where(scene => scene.Name == "FadeTransition").Subscribe(_ =>
        {
            if (++fades == (forTheScene ? 3 : 2)) stages.EnvObjects[theme] = scenery;
        });
        career.Race();
        career.ReachHome();

        Assert.Equal($"S_{next}", Assert.Single(Scenes.Loaded, scene => scene.Name.StartsWith("S_", StringComparison.Ordinal)).Name);
        Assert.Null(Scenes.Find<FadeTransition>());
        Assert.Equal((order + 1, next), (Model.OrderNumber, Model.GetCurrentStageId()));
        // Logged once, however often the stage failed to be built.
        Assert.IsType<KeyNotFoundException>(Assert.Single(game.Errors).Exception);
        game.Errors.Clear();
        career.Race();
        career.ReachHome();
        Assert.Equal(order + 2, Model.OrderNumber);
    }

    /// <summary>
    /// A fresh game scene whose stage cannot be built comes in without it, home: its start builds the stage anew, and
    /// each time that fails, as often as it does, the same scene's home comes back, with no cover left and the failure
    /// logged once. The stage that comes at last is raced, and the stage reached and the stages completed stay in step.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_game_scene_whose_stage_cannot_be_built_comes_home_without_it_and_its_start_tries_again(int failures)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        var scenery = WithoutScenery();
        SceneFlow.GoHome();
        game.Until(() => Scenes.Named("FadeTransition") is not null, "the way home");
        career.ReachHome();
        var scene = Presenter;
        for (var tried = 1; ; tried++)
        {
            Assert.Null(Presenter.StageScene);
            Assert.DoesNotContain(Scenes.Loaded, loaded => loaded.Name.StartsWith("S_", StringComparison.Ordinal));
            Assert.Null(Scenes.Named("FadeTransition"));
            Assert.Same(scene, Presenter);
            Assert.IsType<KeyNotFoundException>(Assert.Single(game.Errors).Exception);
            if (tried == failures) scenery();
            game.Tap(Career.StartButton);
            game.Until(() => Scenes.Named("FadeTransition") is not null, "the start's fade", 1);
            career.ReachHome();
            if (tried == failures) break;
        }
        game.Errors.Clear();

        Assert.Equal($"S_{Model.GetCurrentStageId()}", Presenter.StageScene!.Scene.Name);
        career.Race();
        career.ReachHome();
        Assert.Equal((order + 1, order + 1), (StoredOrder(), StoredCompleted()));
    }

    /// <summary>
    /// A challenge whose stage cannot be built leads to the game's home: with its stage, should that be built, and without
    /// it otherwise, where the start answers. Either way the next race counts, and nothing else does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_challenge_whose_stage_cannot_be_built_leads_to_the_home_whose_start_answers(bool noStageCanBe)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        var scenery = WithoutScenery();
        using var mend = Scenes.SceneLoaded.Where(scene => scene.Name == "Game" && !noStageCanBe).Subscribe(_ => scenery());
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Scenes.Named("ChallengeMode") is not null, "the challenge");
        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home");
        career.ReachHome();

        Assert.Equal(noStageCanBe ? 2 : 1, game.Errors.Count);
        Assert.Equal(noStageCanBe, Presenter.StageScene is null);
        if (noStageCanBe)
        {
            game.Tap(Career.StartButton);
            game.Until(() => Scenes.Named("FadeTransition") is not null, "the start's fade", 1);
            career.ReachHome();
            // The home's start failed as the home's own stage did.
            Assert.Equal(2, game.Errors.Count);
            scenery();
        }
        Assert.All(game.Errors, error => Assert.IsType<KeyNotFoundException>(error.Exception));
        game.Errors.Clear();
        career.Race();
        career.ReachHome();
        Assert.Equal((order + 1, order + 1), (StoredOrder(), StoredCompleted()));
    }

    /// <summary>Takes every theme's scenery away, so that no stage can be built, and gives what puts it back.</summary>
    static Action WithoutScenery()
    {
        var scenery = StageDataRepository.Instance().EnvObjects;
        var kept = new Dictionary<StageTheme, Template>(scenery);
        scenery.Clear();
        return () =>
        {
            foreach (var (theme, template) in kept) scenery[theme] = template;
        };
    }

    static int StoredOrder() => Preferences.GetInt(Const.CURRENT_ORDER_NUMBER_PREFS);

    static int StoredCompleted() => IdList.Decode(Preferences.GetString(PlayerModel.COMPLETE_STAGE_ID_LIST)).Count;

    [Fact]
    public void A_finish_whose_stopwatch_fails_counts_the_stage_as_reached_and_completed()
    {
        using var played = new PlayedGame(completed: 5);
        var career = played.Career;
        career.ReachHome();
        var player = ModelLocator.Get<PlayerModel>()!;
        var (order, completed) = (Model.OrderNumber, player.GetStageCompletedCount());
        career.Start();
        var stopwatch = Presenter.stageTimer;
        Presenter.stageTimer = null!;
        career.Drive();
        played.Driver.Until(() => Career.State >= StageState.Result, "the results");
        Presenter.stageTimer = stopwatch;

        Assert.Equal((order + 1, completed + 1), (Preferences.GetInt(Const.CURRENT_ORDER_NUMBER_PREFS), player.GetStageCompletedCount()));
        career.ReachHome();
        Assert.NotEmpty(played.Driver.Errors);
        played.Driver.Errors.Clear();
    }

    [Fact]
    public void A_home_screen_with_nothing_to_tap_is_left_for_a_fresh_one_after_half_a_minute()
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var old = Presenter;
        game.Until(() =>
        {
            // Whatever comes back to be tapped on the old home screen goes again at once.
            if (Presenter == old) foreach (var button in Sight.Tappables()) button.Target.Active = false;
            return Presenter != old;
        }, "a fresh game scene", StuckFloor.LongestStillSeconds + 5);
        career.ReachHome();

        Assert.Equal(LogLevel.Error, Assert.Single(game.Errors).Level);
        game.Errors.Clear();
        career.Race();
        career.ReachHome();
    }

    [Fact]
    public void A_car_that_stands_still_under_the_finger_is_left_for_a_fresh_home_after_half_a_minute_but_one_not_tried_is_not()
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        career.Start();
        // The car goes with the signal, and then its wheels get nothing of the finger.
        game.Seconds(5);
        Scenes.Find<CarUserControl>()!.m_Car = null!;
        var old = Presenter;
        game.Seconds(StuckFloor.LongestStillSeconds + 10);
        Assert.Same(old, Presenter);

        // The finger held on the stick, as a player tries the car that does not answer.
        game.Until(() =>
        {
            Input.ReportTouches(new Touch(0, new(Screen.Width / 2, 300)));
            return Presenter != old;
        }, "a fresh game scene", StuckFloor.LongestStillSeconds + 5);
        Input.ReportTouches();
        career.ReachHome();
        Assert.Contains(game.Errors, error => error.Message.Contains("no car to drive", StringComparison.Ordinal));
        game.Errors.Clear();
        career.Race();
        career.ReachHome();
    }

    public static TheoryData<bool> Fails => [false, true];

    [Theory]
    [MemberData(nameof(Fails))]
    public void A_home_scene_that_cannot_be_made_is_tried_once_more_and_then_ends_the_run_with_the_reason(bool forGood)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var old = Presenter;
        BrokenParts.Types.Add(typeof(GameScenePresenter));
        if (!forGood)
        {
            Log.Entries.Where(entry => entry.Message.Contains("failed as it was made", StringComparison.Ordinal)).Take(1)
                .Subscribe(_ => BrokenParts.Types.Clear());
        }
        SceneFlow.GoHome();
        if (forGood)
        {
            var ended = Assert.Throws<NeededSceneException>(() => game.Seconds(10));
            Assert.StartsWith("The scene \"Game\" could not be shown: ", ended.Message);
            Assert.EndsWith("; the game cannot run without it.", ended.Message);
            game.Errors.Clear();
            return;
        }
        game.Until(() => Presenter is { } fresh && fresh != old, "a fresh game scene");
        career.ReachHome();
        Assert.Contains(game.Errors, error => error.Message.Contains("failed as it was made", StringComparison.Ordinal));
        game.Errors.Clear();
        career.Race();
        career.ReachHome();
    }

    [Fact]
    public void Every_scene_names_each_answer_of_its_flow_once()
    {
        using var played = new PlayedGame(completed: 2);
        played.Career.ReachHome();
        SceneFlow[] flows = [Presenter.Flow, StageScript.Flow];
        Assert.All(flows, flow => Assert.Equal(flow.Answers.Count, flow.Answers.Distinct().Count()));
        Assert.Contains("podium", StageScript.Flow.Answers);
        Assert.Contains("start", Presenter.Flow.Answers);
    }
}
