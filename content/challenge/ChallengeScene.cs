/*
 * Assembles the root objects of a challenge race: the surroundings, the UI and a presenter. Roots
 * creates the view and the presenter first, then fills their fields while it lists the UI's
 * children, so each assignment both places a widget and wires it up. Clock, Result and Reward
 * build the parts special to this mode; the rest comes from the shared race helpers. The result,
 * the prize and several notices are built out of sight, through alpha, scale or the hidden state.
 */
using App;

namespace Content;

/// <summary>The scene of a challenge race: the HUD with its big clock, and the panels for the result and the prize.</summary>
static class ChallengeScene
{
    const float ClockHeight = 100, PanelWidth = 800, PanelY = 430, PrizeSize = 540;

    /// <summary>What the start arch shows in place of a stage's number.</summary>
    public static Texture ArchSign =>
        field ??= Drawings.Layered(new(360, 220), (Art.Icon("trophy"), new(80, 10, 200, 200))).ToTexture(360, 220);

    public static IEnumerable<SceneObject> Roots()
    {
        var view = new ChallengeModeUIView();
        var presenter = new ChallengeModeScenePresenter { uiView = view };
        // Arguments are evaluated from top to bottom, and some need earlier ones: the countdown is
        // given the stage timer, so the clock must be made before it. Moving a line can therefore
        // pass on a null as well as change what lies over what.
        var ui = GameScene.UiRoot(
            presenter.touchPad = RaceHud.TouchPad(),
            presenter.rankManager = RaceHud.RankBar(),
            RaceHud.DebugRank(),
            presenter.stageTimer = Clock(presenter),
            view.pauseButton = RaceScreens.PauseButton(),
            presenter.countdown = RaceScreens.Countdown<ChallengeCountdown>(presenter.stageTimer),
            presenter.finishSprite = RaceScreens.Banner("RACE_GOAL", Palette.Yellow),
            presenter.bg = Ui.Dimmer(0.2f).Hidden(),
            presenter.timeOverimage = RaceScreens.Word("CHALLENGE_TIME_OVER", Palette.Coral).At(0, PanelY).Hidden(),
            presenter.result = Result().At(0, PanelY),
            presenter.rewardScreen = Reward().At(0, PanelY),
            RaceScreens.PausePanel(view,
                view.homeButton = Ui.Button("PAUSE_HOME", Palette.Choice, "home", RaceScreens.PauseButtonWidth)));
        // These widgets exist only once the UI root above has been built, so this call and the
        // next can't move up.
        DebugListeners.HideForRecording<SwitchUI>(presenter.rankManager, presenter.stageTimer, view.pauseButton);
        view.SetPauseButtonActive(true);
        return [GameScene.Environment(), ui.With(view), new SceneObject("Presenter").With(presenter)];
    }

    /// <summary>
    /// Takes the presenter because the time limit notice hangs on the timer's own background, yet
    /// is stored in the presenter. It starts hidden.
    /// </summary>
    static StageTimer Clock(ChallengeModeScenePresenter presenter)
    {
        var timer = RaceScreens.Timer(CountType.COUNT_UP, ClockHeight).At(Anchor.Top, 0, -226);
        timer.bg.Holding(presenter.timeLimitImage = Ui.Picture(Art.Panel(Palette.Stop, 26), 250, 52).At(Anchor.Top, 0, 16).Hidden()
            .Holding(Ui.Caption("CHALLENGE_TIME_LIMIT", 34).Stretched(14, 14, 2, 2)));
        return timer;
    }

    static ResultScreen Result()
    {
        // The group that fades the panel is made with the component and must be the same one that
        // is attached below; a second group would leave the stored one without effect. Zero alpha
        // hides the panel while its objects stay active.
        var result = new ResultScreen { screen = new() { Alpha = 0 } };
        return Ui.Element("Result", result).With(result.screen).Holding(Ui.Card(PanelWidth, 560).Holding(
            RewardWidgets.Heading("CHALLENGE_RESULT", Palette.Choice, "flag").At(Anchor.Top, 0, -20),
            Ui.Icon("clock", 130).At(-270, 44),
            result.finishTimeText = Ui.Label("", 170).Coloured(Palette.Yellow).Sized(520, 210).At(76, 44),
            Ui.Picture(Art.Panel(Palette.Cloud), 680, 110).At(0, -150).Holding(
                Ui.Icon("crown", 80).Docked(Anchor.Left, 24),
                Ui.Localize(Ui.Plain("", 50), "CHALLENGE_BEST").Aligned(Anchor.Left).Sized(300, 70).Docked(Anchor.Left, 124),
                result.bestTimeText = Ui.Label("", 66).Aligned(Anchor.Right).Sized(220, 84).Docked(Anchor.Right, -28)),
            result.newRecordText = Ui.Picture(Art.Pill(Palette.Stop), 480, 116).At(Anchor.Bottom, 0, -24).Turned(4).Hidden()
                .Holding(Ui.Caption("CHALLENGE_NEW_RECORD", 58).Stretched(30, 30, 8, 8 + Art.Edge))));
    }

    static RewardScreen Reward()
    {
        var reward = Ui.Element("Reward", new RewardScreen());
        // The panel has no size of its own, so its children are placed around one point, which is
        // also the point it grows from.
        reward.screen = Ui.Box("Panel", 0, 0).Holding(
            RewardWidgets.Rays(1400, Palette.Yellow, 0.6f).At(0, -90),
            Ui.Picture(RewardArt.Card(new(PrizeSize), Palette.Gold, focusY: PrizeSize / 2), PrizeSize, PrizeSize).At(0, -90)
                .Holding(reward.itemImage = Ui.Picture(null, 400, 400)),
            RewardWidgets.Heading("CHALLENGE_PRIZE_WON", Palette.Prize, "star").At(0, 270));
        // The panel starts at scale zero, not inactive, so it has to be scaled up to be seen. It
        // shares its place with the result panel.
        reward.screen.Object.LocalScale = Vector3.Zero;
        return reward.Holding(reward.screen);
    }
}
