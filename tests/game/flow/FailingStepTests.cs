using System.Globalization;
using System.Reflection;
using App;
using Corvaly;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>A step of the flow that throws is logged, and the player is led on to the next screen all the same.</summary>
public sealed class FailingStepTests
{
    /// <summary>Near enough that the car, coasting, crosses the goal before the fade has covered the screen.</summary>
    const float GoalNearMetres = 10;

    static ChallengeModeScenePresenter Challenge => Scenes.Find<ChallengeModeScenePresenter>()!;

    [Fact]
    public void A_lottery_that_throws_at_every_use_costs_its_offers_but_never_the_way_home()
    {
        using var played = new PlayedGame(completed: 5);
        var career = new Career(played.Driver, Videos.Watch);
        career.ReachHome();

        // The results, the home screen's offer and its card all ask the accessories' lottery.
        typeof(CustomItemDataManager).GetField("master", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(CustomItemDataManager.Instance(), null);
        career.PlayRace();
        career.PlayRace();

        Assert.Equal(7, PlayedGame.Model.OrderNumber);
        Assert.True(Career.IsHome());
        Assert.All(TakeErrors(played.Driver), error => Assert.IsType<NullReferenceException>(error.Exception));
    }

    /// <summary>Where in a race each step is broken, by taking away a part that only it uses.</summary>
    public static TheoryData<string> RaceSteps =>
        ["home", "countdown", "start event", "race start", "rank label", "finish", "result", "podium", "next stage"];

    [Theory]
    [MemberData(nameof(RaceSteps))]
    public void A_step_of_a_race_that_throws_is_logged_and_the_next_stage_comes_all_the_same(string step)
    {
        using var played = new PlayedGame(completed: 5);
        var career = played.Career;
        career.ReachHome();
        var order = Model.OrderNumber;
        if (step == "countdown") Presenter.countdown.sprite1 = null!;
        using (step == "start event" ? Missing<AnalyticsService>() : null) career.Start();
        if (step == "race start") Presenter.rankManager.Get<RankManager>().Destroy();
        if (step == "rank label") Scenes.FindTagged(Tag.PLAYER)!.Get<Rank>().rankSpriteAtlas = null!;
        if (step == "finish") Presenter.stageTimer = null!;
        career.Drive();
        switch (step)
        {
            case "home": Presenter.playersNameField = null!; break;
            case "result": Presenter.raceResult.resultRank = null!; break;
            case "podium": Scenes.Find<StageScenePresenter>()!.goal = null!; break;
            case "next stage": Presenter.stageNumberRenderer = null!; break;
        }

        career.ReachHome();
        Assert.Equal(order + 1, Model.OrderNumber);
        Assert.Equal(StageDataRepository.Instance().OrderList[order + 1], Model.GetCurrentStageId());
        var errors = TakeErrors(played.Driver);
        career.Start();

        // A label that fails would fail again at every change of place.
        if (step == "rank label") Assert.Single(errors);
        else Assert.NotEmpty(errors);
        TakeErrors(played.Driver);
    }

    /// <summary>
    /// A part whose every use throws from the moment named on, for the rest of the scene: from the start, or from the
    /// pause screen or the results, just before the button named is tapped. A service that only goes with the game is
    /// broken where it meets the outside, and its failure is logged once for the whole run.
    /// </summary>
    public static TheoryData<string, string> PartsBrokenForGood => new()
    {
        { "countdown", "start" },
        { "touch pad", "start" },
        { "touch pad and pause button", "start" },
        { "continue button", "PAUSE_CONTINUE" },
        { "pause screen", "PAUSE_CONTINUE" },
        { "continue button", "PAUSE_RETRY" },
        { "pause button", "PAUSE_CONTINUE" },
        { "pause button", "PAUSE_RETRY" },
        { "pause button", "retry" },
        { "finish sprite", "start" },
        { "goal sound", "start" },
        { "goal sound", "challenge" },
        { "challenge result", "challenge" },
        { "rank bar", "start" },
        { "menu button", "start" },
        { "level gauge", "start" },
        { "home card", "start" },
        { "garage button", "start" },
        { "sound", "start" },
        { "vibration", "start" },
        { "analytics", "start" },
        { "ads", "start" },
        { "review", "start" },
        { "remote values", "start" },
        { "stage numbers", "start" },
        { "engine sound", "start" },
    };

    /// <summary>The parts that fail in one step of the race alone, which is logged once.</summary>
    static readonly string[] LoggedOnce = ["pause screen", "goal sound", "challenge result", "stage numbers", "engine sound"];

    /// <summary>The services whose failure the game goes on without, each logged once a run.</summary>
    static readonly string[] SideShows = ["sound", "vibration", "analytics", "ads", "review", "remote values"];

    [Theory]
    [MemberData(nameof(PartsBrokenForGood))]
    public void A_part_broken_for_good_still_leads_home_and_on_to_the_next_race(string part, string at)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        var stagesLoaded = 0;
        using var loads = Scenes.SceneLoaded.Where(IsStage).Subscribe(_ => stagesLoaded++);
        if (at == "start") BreakForGood(part);
        if (at == "challenge") RaceTheChallengeWith(game, career, part);
        else RaceWith(game, career, part, at);
        career.ReachHome();

        // A way on never takes a step again that has been taken, as a second fade to a stage that has already come. The
        // challenge has a stage of its own.
        Assert.Equal(at == "challenge" ? 2 : 1, stagesLoaded);
        var steers = !part.StartsWith("touch pad", StringComparison.Ordinal);
        var finished = at is "start" or "PAUSE_CONTINUE" && steers ? 1 : 0;
        Assert.Equal(order + finished, Model.OrderNumber);
        var errors = TakeErrors(game);
        if (LoggedOnce.Contains(part)) Assert.Single(errors);
        Assert.All(errors, error => Assert.True(!SideShows.Contains(part) || error.Exception is SideShowException));
        // The pause screen comes and goes whole, so its button alone is never asked for.
        if (part != "continue button") Assert.NotEmpty(errors);

        // The goal is new with each stage, and so is what it asks for.
        if (part == "goal sound") BreakForGood(part);
        if (part == "touch pad") LeaveWithOneTap(game);
        else LeaveForTheRace(career);
        RaceToTheEnd(game, career, part);
        career.ReachHome();
        Assert.Equal(order + finished + (steers ? 1 : 0), Model.OrderNumber);
        if (SideShows.Contains(part)) Assert.Empty(TakeErrors(game));
        TakeErrors(game);
    }

    /// <summary>The first race, from the home screen to the end that the part broken leaves it.</summary>
    static void RaceWith(GameDriver game, Career career, string part, string at)
    {
        if (part == "touch pad and pause button") LeaveForTheRaceOnceLetGo(game);
        else LeaveForTheRace(career);
        // A part of the home that fails as it is hidden leaves none of the others to be tapped during the race; only the
        // button of the broken part itself cannot be reached to hide it.
        var ownButton = part switch { "menu button" => "settings", "level gauge" => "HOME_LOGIN_BONUS", _ => null };
        string[] homeButtons = ["settings", "HOME_CHALLENGE", "HOME_START_BOOST", "HOME_LOGIN_BONUS"];
        Assert.All(homeButtons.Where(name => name != ownButton), name => Assert.Null(Sight.Find(name)));
        if (at.StartsWith("PAUSE_", StringComparison.Ordinal))
        {
            career.DriveUntil(() => Sight.Find("pause") is not null, "the pause button");
            game.Tap("pause");
            BreakForGood(part);
            game.Tap(at);
        }
        if (part == "pause screen") game.Until(() => Sight.Find("pause") is not null, "the pause button again", 1);
        if (at != "PAUSE_RETRY") RaceToTheEnd(game, career, part);
        if (at == "retry")
        {
            game.Until(() => Sight.Find("ResultNext") is not null, "the results", Career.LongestRaceSeconds);
            BreakForGood(part);
            Presenter.OnUIButtonClicked(ButtonType.Retry);
        }
    }

    /// <summary>Every use of the part throws from now on, as the game scene holds it.</summary>
    static void BreakForGood(string part)
    {
        switch (part)
        {
            case "countdown": Presenter.countdown = null!; break;
            case "touch pad": Presenter.touchPad = null!; break;
            case "touch pad and pause button": Presenter.touchPad = null!; Presenter.uiView.pauseButton = null!; break;
            case "continue button": Presenter.uiView.continueButton = null!; break;
            case "pause button": Presenter.uiView.pauseButton = null!; break;
            case "pause screen": Presenter.uiView.pauseScreen = null!; break;
            case "finish sprite": Presenter.finishSprite.spriteImage = null!; break;
            case "goal sound": GameCarModel.Instance().GetPlayerCar().Get<CarAudio>().Destroy(); break;
            case "challenge result": Challenge.result = null!; break;
            case "rank bar": Presenter.rankManager = null!; break;
            case "menu button": Presenter.uiView.menuButton = null!; break;
            case "level gauge": Presenter.gauge = null!; break;
            case "home card": Presenter.uiView.homeRewardButton = null!; break;
            case "garage button": Presenter.custom = null!; break;
            case "sound": Silence(ServiceLocator.Get<AudioService>()); break;
            case "vibration": Missing<VibrationSettingsService>(); break;
            case "analytics": Missing<AnalyticsService>(); break;
            case "ads": Missing<AdsService>(); break;
            case "review": Missing<ReviewService>(); break;
            case "remote values": Missing<FirebaseRemoteConfigService>(); break;
            case "stage numbers": Presenter.progress = null!; break;
            // Fails in every frame of the race, not only at the goal.
            case "engine sound":
                typeof(CarAudio).GetField("m_CarController", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .SetValue(GameCarModel.Instance().GetPlayerCar().Get<CarAudio>(), null);
                break;
            default: throw new ArgumentException($"No part called {part}.", nameof(part));
        }
    }

    /// <summary>Every sound throws from now on, the goal's among them, as if the speakers had gone.</summary>
    static void Silence(AudioService audio)
    {
        foreach (var source in (string[])["BGMMainSource", "BGMSubSource", "SESource"])
        {
            typeof(AudioService).GetProperty(source)!.SetValue(audio, null);
        }
    }

    /// <summary>
    /// With the finger unable to steer and no pause button to come, the start fails after the signal, and its way on finds
    /// the field already let go: the stopwatch runs on from the signal, and rivals still waiting out their delay wait on.
    /// </summary>
    static void LeaveForTheRaceOnceLetGo(GameDriver game)
    {
        game.Tap(Career.StartButton);
        var player = GameCarModel.Instance().GetPlayerCar().Get<StandardCarController>();
        game.Until(() => player.IsLetGo, "the signal");
        var signal = Clock.Now;
        game.Frames(6);
        var shown = TimeSpan.ParseExact(Presenter.stageTimer.GetTimeToString(), @"mm\:ss\:ff", CultureInfo.InvariantCulture);
        Assert.Equal(Clock.Now - signal, shown.TotalSeconds, 0.05);
        Assert.Contains(Rivals(), rival => !rival.m_Driving);
        game.Until(() => Scenes.Find<FadeTransition>() is not null, "the same stage anew");
    }

    /// <summary>A single tap at home starts the race: the rivals leave the grid, and the pause button comes.</summary>
    static void LeaveWithOneTap(GameDriver game)
    {
        game.Tap(Career.StartButton);
        game.Until(() => TheRivalsHaveGone() && Sight.Find("pause") is not null, "the start", 10);
    }

    /// <summary>From home to the challenge and back, with the part broken once the cars have gone.</summary>
    static void RaceTheChallengeWith(GameDriver game, Career career, string part)
    {
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Challenge is not null, "the challenge");
        game.Until(TheRivalsHaveGone, "the signal");
        BreakForGood(part);
        career.Drive();
        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home", Career.LongestRaceSeconds);
        career.ReachHome();
    }

    static List<StandardCarAIControl> Rivals() => [.. GameCarModel.Instance().GetCars().Where(car => car.Exists())
        .Select(car => car.Find<StandardCarAIControl>()).OfType<StandardCarAIControl>()];

    /// <summary>Taps the start, and sees the rivals leave the grid, or the stage make way for itself anew.</summary>
    static void LeaveForTheRace(Career career) =>
        career.LeaveHome(Career.StartButton, () => TheRivalsHaveGone() || Scenes.Find<FadeTransition>() is not null);

    /// <summary>To the goal; a finger that cannot steer cannot get there, and takes the pause screen's way back instead.</summary>
    static void RaceToTheEnd(GameDriver game, Career career, string part)
    {
        if (!part.StartsWith("touch pad", StringComparison.Ordinal))
        {
            career.Drive();
            return;
        }
        // With no pause button either, the start itself has led home.
        if (part != "touch pad") return;
        game.Tap("pause");
        game.Tap("PAUSE_RETRY");
    }

    static bool IsStage(Scene scene) => scene.Name.StartsWith("S_", StringComparison.Ordinal);

    static bool TheRivalsHaveGone() => Rivals() is { Count: > 0 } rivals && rivals.TrueForAll(rival => rival.m_Driving);

    [Fact]
    public void A_start_whose_stopwatch_fails_at_the_signal_lets_the_player_go_once()
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;

        // The start boost's dash holds the car on the grid while its engine fires, and a car let go twice rolls off it.
        GameStatusManager.Instance().ChangeStartDashStatus(true);
        Presenter.stageTimer = Presenter.countdown.stageTimer = null!;
        var car = GameCarModel.Instance().GetPlayerCar();
        var (grid, controller) = (car.Position, car.Get<StandardCarController>());
        career.LeaveHome(Career.StartButton, () => controller.Dash);
        var rolled = 0f;
        while (controller.DashStandBy)
        {
            game.Hold(new Touch(0, new(Screen.Width / 2, 300)));
            if (controller.DashStandBy) rolled = Math.Max(rolled, Vector3.Distance(grid, car.Position));
        }

        Assert.Equal(0, rolled, 0.01);
        career.Drive();
        career.ReachHome();
        Assert.Equal(order + 1, Model.OrderNumber);
        Assert.NotEmpty(TakeErrors(game));
    }

    [Fact]
    public void A_continue_whose_pause_button_will_not_come_back_lets_time_run_first()
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        career.Start();
        career.DriveUntil(() => Sight.Find("pause") is not null, "the pause button");
        game.Tap("pause");

        // Broken for the continue alone: the finish and the next stage hide the button too.
        var button = Presenter.uiView.pauseButton;
        Presenter.uiView.pauseButton = null!;
        game.Tap("PAUSE_CONTINUE");
        Presenter.uiView.pauseButton = button;

        Assert.Equal(1, Clock.Scale);
        career.Drive();
        career.ReachHome();
        Assert.Equal(order + 1, Model.OrderNumber);
        Assert.NotEmpty(TakeErrors(game));
    }

    [Fact]
    public void A_retry_from_the_pause_screen_that_fails_gives_up_the_race_before_the_car_rolls_over_the_goal()
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var (order, completed) = (Model.OrderNumber, ModelLocator.Get<PlayerModel>()!.GetStageCompletedCount());
        var goal = Scenes.Find<StageScenePresenter>()!.goal.Object;
        career.Start();
        career.DriveUntil(() => Vector3.Distance(Stage.GetDriverComp()!.Object.Position, goal.Position) < GoalNearMetres, "the goal");
        game.Tap("pause");

        // Only the start boost's offer fails to go, and only this once.
        var offer = Presenter.startBoost;
        Presenter.startBoost = null!;
        game.Tap("PAUSE_RETRY");
        Presenter.startBoost = offer;

        career.ReachHome();
        Assert.Equal((order, completed), (Model.OrderNumber, ModelLocator.Get<PlayerModel>()!.GetStageCompletedCount()));
        Assert.NotEmpty(TakeErrors(game));
    }

    [Fact]
    public void A_row_of_cards_that_will_not_hide_once_all_are_taken_is_logged_and_the_next_stage_comes_all_the_same()
    {
        var run = new RewardRun(["RewardAvatarNum=[]"], [(Const.STAGE_CLEAR_POINT_PREFS, 2)]);
        var stage = RewardRun.CurrentStage;
        run.Finish(rank: 1);
        run.Take("Wing1");
        run.Take("Wing2");

        // Only hiding the row asks for its container.
        run.Result.buttons.kiteGaugeRewardParent = null!;
        run.Take("Wing3");

        run.Game.Until(Career.IsHome, "the next stage");
        Assert.Equal(stage + 1, RewardRun.CurrentStage);
        run.Career.Start();
        Assert.NotEmpty(TakeErrors(run.Game));
    }

    [Fact]
    public void A_retry_from_the_results_takes_the_dimmer_and_the_cards_away_before_the_same_stage_comes_again()
    {
        using var run = new RewardRun();
        var stage = RewardRun.CurrentStage;
        run.Finish(rank: 1);
        run.Game.Until(() => Sight.Find("ResultNext") is not null, "the prize cards");
        var parts = HeadingsAndDeclines(run.Result);

        // No screen of the game offers it; a designer who adds the button gets this.
        Presenter.OnUIButtonClicked(ButtonType.Retry);
        run.Game.Until(Career.IsHome, "the home screen");
        Assert.Equal(stage, RewardRun.CurrentStage);
        Assert.Empty(Sight.Texts().Intersect(parts));
        run.Career.Start();
    }

    [Fact]
    public void A_row_of_prizes_that_will_not_hide_leaves_nothing_of_the_result_over_the_home_screen()
    {
        using var run = new RewardRun();
        var stage = RewardRun.CurrentStage;
        run.Finish(rank: 1);
        run.Game.Until(() => Sight.Find("ResultNext") is not null, "the prize cards");
        var parts = HeadingsAndDeclines(run.Result);

        // Only hiding the row asks for its holder.
        run.Result.buttons.prizeParent = null!;
        run.Game.Tap("ResultNext");
        run.Career.ReachHome();
        Assert.Equal(stage + 1, RewardRun.CurrentStage);
        Assert.Empty(Sight.Texts().Intersect(parts));
        run.Career.Start();
        Assert.NotEmpty(TakeErrors(run.Game));
    }

    [Fact]
    public void A_change_of_stage_from_the_debug_dialog_that_fails_part_way_leads_on_to_the_chosen_stage()
    {
        using var played = new PlayedGame(completed: 5);
        played.Career.ReachHome();

        // At home, only the reload asks the pause screen to go.
        var screen = Presenter.uiView.pauseScreen;
        Presenter.uiView.pauseScreen = null!;
        Presenter.ExecuteDialogEvent(new StageSelectEvent { StageData = new(935, "", "") });
        Presenter.uiView.pauseScreen = screen;

        played.Career.ReachHome();
        Assert.Equal("S_935", Presenter.StageScene!.Scene.Name);
        played.Career.Start();
        Assert.NotEmpty(TakeErrors(played.Driver));
    }

    [Fact]
    public void A_replay_of_a_challenge_whose_video_fails_starts_all_the_same()
    {
        using var played = new PlayedGame(completed: 2, prepare: () => IdList.Set(Const.PLAYED_CHALLENGE_STAGE_ID_LIST, [1]));
        var game = played.Driver;
        game.OpenChallenge(1);
        using (Missing<GFAdsService>())
        {
            game.Tap(ChallengeChoice.ShownCard.Object.FindChild("Card/Play")!.UiRect.ScreenArea.Centre);
            game.Until(() => Scenes.Find<ChallengeRaceDialog>() is null, "the list to fold away");
        }

        game.Until(() => Challenge is not null, "the challenge");
        Assert.NotEmpty(TakeErrors(game));
    }

    /// <summary>Each step broken where only it asks for the part; the countdown and the stage timer are broken for good.</summary>
    public static TheoryData<string> ChallengeSteps => ["start", "countdown", "finish", "result", "stage timer", "time over"];

    [Theory]
    [MemberData(nameof(ChallengeSteps))]
    public void A_step_of_a_challenge_that_throws_is_logged_and_the_way_home_comes_all_the_same(string step)
    {
        using var played = new PlayedGame(completed: 2);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var stage = Model.GetCurrentStageId();
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Challenge is not null, "the challenge");

        // Under the cover, before the race is started.
        if (step == "start") Challenge.touchPad = null!;
        if (step == "countdown") Challenge.countdown = null!;
        game.Until(TheRivalsHaveGone, "the signal");
        switch (step)
        {
            case "finish": Challenge.finishSprite = null!; break;
            case "result": Challenge.result = null!; break;
            case "time over": Challenge.bg = null!; break;
        }
        if (step is "finish" or "result" or "stage timer") career.Drive();

        // The finish has stopped the clock; the result and its way on are left to read it.
        if (step == "stage timer") Challenge.stageTimer = null!;

        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home", Career.LongestRaceSeconds);
        career.ReachHome();
        Assert.Equal(stage, Model.GetCurrentStageId());
        if (step is "finish" or "result") Assert.NotEqual(0, ChallengeRaceDataManager.Instance().GetBestTime(1));
        var errors = TakeErrors(played.Driver);

        // The time-over watch, the result and its way on: each once, and not the watch in every frame after.
        if (step == "stage timer") Assert.Equal(3, errors.Count);
        else Assert.NotEmpty(errors);
        career.Race();
        career.ReachHome();
        Assert.NotEqual(stage, Model.GetCurrentStageId());
    }

    /// <summary>The texts of the result's headings and of the buttons that decline its offers.</summary>
    static List<string> HeadingsAndDeclines(RaceResult result)
    {
        var buttons = result.buttons;
        SceneObject[] parts = [buttons.topPrizeLabel.Object, buttons.effortPrizeLabel.Object, buttons.gaugeRewardParent.Object,
            buttons.nextButton.Object, buttons.cancelButton.Object];
        return [.. parts.SelectMany(part => part.AllInTree<Text>()).Select(text => text.Value)];
    }

    /// <summary>Has the locator answer no such service until disposed, as after a creation that failed.</summary>
    static IDisposable Missing<T>() where T : class, IService<T>
    {
        var services = ((PerRun<Dictionary<string, object>>)typeof(ServiceLocator)
            .GetField("services", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).Value;
        var (key, real) = (ServiceLocator.GetKey<T>(), ServiceLocator.Get<T>());
        services[key] = new object();
        return Disposable.Create(() => services[key] = real);
    }

    /// <summary>Each error is logged with its exception, which is what the crash reporter forwards.</summary>
    static List<LogEntry> TakeErrors(GameDriver game)
    {
        var errors = game.Errors.ToList();
        game.Errors.Clear();
        Assert.All(errors, error => Assert.NotNull(error.Exception));
        return errors;
    }
}
