using App;

namespace Content;

/// <summary>The scene of a challenge race: the HUD with its big clock, and the panels for the result and the prize.</summary>
static class ChallengeScene
{
    const float ClockHeight = 110, PanelWidth = 800, PanelY = 330;

    public static IEnumerable<SceneObject> Roots()
    {
        var view = new ChallengeModeUIView();
        var presenter = new ChallengeModeScenePresenter { uiView = view };
        var ui = GameScene.UiRoot(
            presenter.touchPad = RaceHud.TouchPad(),
            presenter.rankManager = RaceHud.RankBar(),
            RaceHud.DebugRank(),
            presenter.stageTimer = Clock(presenter),
            view.pauseButton = RaceScreens.PauseButton(),
            presenter.countDown = RaceScreens.Countdown<StartCountDown>(presenter.stageTimer),
            presenter.finishSprite = RaceScreens.Banner("RACE_GOAL", Palette.Yellow),
            presenter.bg = Ui.Dimmer(0.35f).Hidden(),
            presenter.timeOverimage = RaceScreens.Word("CHALLENGE_TIME_OVER", Palette.Coral).At(0, PanelY).Hidden(),
            presenter.result = Result().At(0, PanelY),
            presenter.rewardScreen = Reward().At(0, PanelY),
            RaceScreens.PausePanel(view, view.homeButton = Ui.Button("PAUSE_HOME", Palette.Choice, "home", RaceScreens.PauseButtonWidth)));
        DebugListeners.HideForRecording<SwitchUI>(presenter.rankManager, presenter.stageTimer, view.pauseButton);
        view.SetPauseButtonActive(true);
        return [GameScene.Environment(), ui.With(view), new SceneObject("Presenter").With(presenter)];
    }

    static StageTimer Clock(ChallengeModeScenePresenter presenter)
    {
        var timer = RaceScreens.Timer(CountType.COUNT_UP, ClockHeight).At(Anchor.Top, 0, -270);
        timer.bg.Holding(presenter.timeLimitImage = Ui.Picture(Art.Panel(Palette.Stop, 26), 250, 52).At(Anchor.Top, 0, 16).Hidden()
            .Holding(Ui.Caption("CHALLENGE_TIME_LIMIT", 34).Stretched(14, 14, 2, 2)));
        return timer;
    }

    static Image Panel(string titleKey, Colour colour, float height) =>
        Ui.Picture(Art.Card(Palette.White), PanelWidth, height).Holding(
            Ui.Picture(Art.Card(colour), PanelWidth, 170).Docked(Anchor.Top).Holding(Ui.Title(titleKey).Stretched(40, 40, 20, 20 + Art.Edge)));

    static ResultScreen Result()
    {
        var result = new ResultScreen { screen = new() { Alpha = 0 } };
        return Ui.Element("Result", result).With(result.screen).Holding(Panel("CHALLENGE_RESULT", Palette.Choice, 620).Holding(
            Ui.Icon("clock", 140).At(-230, 16),
            result.finishTimeText = Ui.Label("", 180).Coloured(Palette.Yellow).Sized(520, 210).At(90, 16),
            Ui.Picture(Art.Panel(Palette.Cloud), 680, 110).At(0, -195).Holding(
                Ui.Icon("crown", 80).Docked(Anchor.Left, 24),
                Ui.Localize(Ui.Plain("", 50), "CHALLENGE_BEST").Aligned(Anchor.Left).Sized(300, 70).Docked(Anchor.Left, 124),
                result.bestTimeText = Ui.Label("", 66).Aligned(Anchor.Right).Sized(220, 84).Docked(Anchor.Right, -28)),
            result.newRecordText = Ui.Picture(Art.Pill(Palette.Stop), 480, 116).At(Anchor.Bottom, 0, -24).Turned(4).Hidden()
                .Holding(Ui.Caption("CHALLENGE_NEW_RECORD", 58).Stretched(30, 30, 8, 8 + Art.Edge))));
    }

    static RewardScreen Reward()
    {
        var reward = Ui.Element("Reward", new RewardScreen());
        reward.screen = Panel("CHALLENGE_PRIZE_WON", Palette.Prize, 800).Holding(
            Ui.Icon("rays", 620).Coloured(Palette.Gold).At(0, -70).With(new Spinner { DegreesPerSecond = new(0, 0, -24) }),
            reward.itemImage = Ui.Picture(null, 440, 440).At(0, -70)).UiRect;
        reward.screen.Object.LocalScale = Vector3.Zero;
        return reward.Holding(reward.screen);
    }
}
