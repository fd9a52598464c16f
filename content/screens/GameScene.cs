using App;

namespace Content;

/// <summary>The scene of normal play: home screen, HUD, results and pause panel, over whichever stage is loaded.</summary>
public static class GameScene
{
    public static IEnumerable<SceneObject> Roots()
    {
        var view = new UIView();
        var presenter = new GameScenePresenter { uiView = view };
        var showroom = Showroom.Build(presenter);
        var studio = new RewardStudio();
        view.pauseRetryButton = Ui.Button("PAUSE_RETRY", Palette.Choice, "retry", RaceScreens.PauseButtonWidth);
        var ui = UiRoot(
            Hud(presenter, view),
            HomeScreen.Build(presenter, view, showroom),
            ResultScreens.Build(presenter, view, studio),
            presenter.skinSelect = SkinBoard.Build(),
            RaceScreens.PausePanel(view, view.pauseRetryButton));
        return
        [
            Environment(),
            ui.With(view),
            presenter.stageNumberRenderer = ArchNumber.Build(),
            showroom,
            studio.Root,
            new SceneObject("Presenter").With(presenter),
            DebugListeners.InGameScene(presenter),
        ];
    }

    /// <summary>The root of a racing scene's screen, in which the player's car looks for the stick.</summary>
    public static SceneObject UiRoot(params IEnumerable<SceneObject> screen)
    {
        var safeArea = Ui.Group("SafeArea", screen);
        var root = Ui.Root(safeArea.With(new SafeAreaNode { parentRect = safeArea }));
        root.Tag = Tag.UI_PARENT;
        return root;
    }

    /// <summary>Holds the camera that stands in while no stage has one. The steering finger's surface goes under it.</summary>
    public static SceneObject Environment() =>
        new SceneObject("Environment") { Tag = Tag.ENVIRONMENT }.Holding(BlankCamera("GameCamera", depth: -1));

    internal static Camera BlankCamera(string name, float depth) =>
        new SceneObject(name).Add(new Camera { Depth = depth, Sees = LayerMask.None, Background = Palette.Azure });

    static UiRect Hud(GameScenePresenter presenter, UIView view)
    {
        presenter.stageTimer = RaceScreens.Timer(CountType.COUNT_UP);
        var countdown = presenter.countdown = RaceScreens.Countdown<StartCountdown>(presenter.stageTimer);
        countdown.images = [countdown.sprite3, countdown.sprite2, countdown.sprite1, countdown.spriteGo];

        // The time comes and goes with the pause button, since nothing else hides it.
        view.pauseButton = RaceScreens.PauseButton();
        presenter.stageTimer.bg.Object.SetParent(view.pauseButton);
        presenter.stageTimer.bg.At(Anchor.Bottom, -38, -70);
        var hud = Ui.Group("Hud",
            presenter.touchPad = RaceHud.TouchPad(),
            presenter.rankManager = RaceHud.RankBar().Holding(presenter.progress = StageNumbers(countdown)),
            RaceHud.DebugRank(),
            presenter.stageTimer,
            view.pauseButton,
            countdown,
            presenter.finishSprite = RaceScreens.Banner("RACE_GOAL", Palette.Yellow));
        DebugListeners.HideForRecording<SwitchUI>(presenter.rankManager, view.pauseButton);
        return hud;
    }

    /// <summary>This stage's number under the rank bar, and the next one's at its end.</summary>
    static StageProgress StageNumbers(StartCountdown countdown)
    {
        var label = Ui.Element("Stage", new StageLabel { FontSize = 40, IsBold = true, OutlineColour = Palette.Ink })
            .Sized(420, 56).At(0, -72);
        var next = Ui.Label("", 34).Sized(52, 44).At(0, 3);
        (countdown.stageNum, countdown.punchScaleAction) =
            (label, label.Object.Add(new PunchScaleX { value = 0.08f, actionTime = 0.5f, delayTime = 4 }));
        return Ui.Element("StageNumbers", new StageProgress { currentNumText = label, nextNumText = next }).Stretched().Holding(
            label, Ui.Picture(Art.Disc(Palette.Choice), 72, 72).At(Anchor.Right, -8, -58).Holding(next));
    }

    /// <summary>Takes a number and puts the word before it, so that the two leave and return as one.</summary>
    sealed class StageLabel : Text
    {
        string number = "";

        public override string Value { get => base.Value; set => base.Value = $"{Ui.TextOf("RACE_STAGE")} {number = value}"; }

        protected override void OnCreate() => this.Watch(() => Fonts.Language).Subscribe(_ => Value = number).AddTo(this);
    }
}
