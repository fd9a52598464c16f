using Corvaly;
using Device;

namespace App;

/// <summary>
/// The scene of normal play, under which the stages come and go. This file is its frame: what starts when, who answers
/// which state and which button, and the flags of the race's course. The other partial files share the race's state (the
/// stage and its model, these flags, what the start ends, the level before the race), so each holds one concern of it but
/// not its own fields. The login bonus, the cards' grants and the result read no more of it than the stage's model, so each
/// is a type of its own, built here with what it reads.
/// </summary>
public sealed partial class GameScenePresenter : RaceScenePresenter
{
    internal UIView uiView = null!;
    internal Text remainingTimeToLogInBonus = null!;
    internal RaceResult raceResult = null!;

    readonly SerialDisposable stageStateObservation = new();

    LoginBonusClaims loginBonus = null!;
    CardGrants grants = null!;

    /// <summary>Open to the tests too, for the watches and the wait that no button reaches.</summary>
    internal ResultSequence Results { get; private set; } = null!;

    /// <summary>No home screen has been set up yet in this scene.</summary>
    bool isFirstPlay = true;

    /// <summary>This stage's race has not been started yet, not even for a try that was given up.</summary>
    bool stageFirstTry = true;

    /// <summary>The home screen follows a completed race.</summary>
    bool isFinished;

    protected override RaceUIView Hud => uiView;

    static GFDialogService GFDialogService => ServiceLocator.Get<GFDialogService>();
    static GameStatusManager Status => GameStatusManager.Instance();
    static DriverCustomizeStatusManager Outfit => DriverCustomizeStatusManager.Instance();
    static WingDesignDataManager Wings => WingDesignDataManager.Instance();
    static BrumbleDataManager Vehicles => BrumbleDataManager.Instance();

    public override void OnEnterTransitionFinished()
    {
        stageNumberRenderer.ChangeStageNumDisplay(gameModel.StageNumber);
        if (playerModel.HasTutorialComplete() && isFirstPlay) playerModel.SetPlayStartOrderNum(gameModel.OrderNumber);
        if (StageScene is null) ShowHomeWithoutStage();
        else ObserveStageState();
        ChangeStageNumUI();
        loginBonus.ObserveCanLogIn();
        uiView.OnButtonClickedAsObservable().Subscribe(OnUIButtonClicked).AddTo(this);
        uiView.OnVideoAdButtonClickedAsObservable()
            .Subscribe(card => Flow.Take(new("video card", () => grants.SaveReward(card)))).AddTo(this);
        uiView.OnRandomSurpriseButtonClickedAsObservable()
            .Subscribe(card => Flow.Take(new("home card", () => RedeemHomeCard(card)))).AddTo(this);
        TouchManager.Instance();
        this.ObserveSESettings();
        ActivateBadgeIfNecessary();
        Play();
        loginBonus.ObserveLogInBonusCompleted();
        GFAdsService.ShowBannerAd();
    }

    public void OnUIButtonClicked(ButtonType type) => Flow.Take(AnswerTo(type));

    /// <summary>
    /// The table of this scene's flow: every way from an entry of the scene to the next screen. The buttons, the states and
    /// the choices are answered below; the rest where their entry is.
    /// </summary>
    internal static readonly string[] Answers =
    [
        "button Menu", "button Next", "button Retry", "button Pause", "button PauseRetry", "button Continue",
        "button CancelReward", "button ResultNext", "button LogInBonus", "button Challenge",
        "state Playing", "state Started", "state Finished", "state Result", "state End",
        "choice stage", "choice rivals", "choice wing", "choice item", "choice vehicle", "choice garage opened",
        "choice garage closed", "choice colours", "choice racer", "choice dance", "choice colour",
        "start", "start boost", "racer picked", "video card", "home card", "surprise offer", "surprise video", "speak up", "bonus", "prizes taken", "leave result", "hide gauges", "rest result",
        "build stage", "build stage again", "challenge entry", "challenge chosen", "touch pad", "let go at once", "pause button at the signal", "hide touch pad", "end result",
        "hide reward view", "hide emptied row",
    ];

    protected override string[] FlowAnswers => Answers;

    /// <summary>What each button does, and the way on should that fail.</summary>
    FlowStep? AnswerTo(ButtonType type) => type switch
    {
        ButtonType.Menu => new("button Menu", Menu),
        ButtonType.Next => new("button Next", Next, ShowStage()),
        ButtonType.Retry => new("button Retry", Retry, PlayAgainWithoutResult),
        ButtonType.Pause => new("button Pause", Pause),
        ButtonType.PauseRetry => new("button PauseRetry", PauseRetry, PlayAgain),
        ButtonType.Continue => new("button Continue", Continue),
        ButtonType.CancelReward => new("button CancelReward", Results.LeaveResult),
        ButtonType.ResultNext => new("button ResultNext", Results.ShowBounus, Results.LeaveResult),
        ButtonType.LogInBonus => new("button LogInBonus", () => loginBonus.LogInProcessing(DestroyToken)),
        ButtonType.Challenge => new("button Challenge", ShowChallengeRaceLayer),
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        loginBonus = new(this, uiView, playerModel, remainingTimeToLogInBonus);
        grants = new(uiView, () => stageModel);
        Results = new(this, Flow, finishSprite, raceResult, () => stageModel);
        Disposable.Combine(stageStateObservation, disposableStartEvent, disposableBoostStartEvent, skinChoice, levelUpObservation)
            .AddTo(this);
        HideTouchPad();
        DeactivateRaceUI();
        HideHome();
        ObserveNameField();
        ServiceLocator.Get<DebugService>().AddDebugMenu();
        DialogEventDispatcher.Instance().OnCalledDialogEventAsObservable().Subscribe(ExecuteDialogEvent).AddTo(this);
        ChangeNumberOFNPC();
        LotteryNPC();
        ApplyNPCTireTrailConfig();
        ApplyNPCSmashConfig();
        ApplyInertiaConfig();
        gameModel.SetStageNumTexture(stageNumberRenderer.StageNumTexture);
        ReflectPrefsForDebug();
    }

    static void ReflectPrefsForDebug()
    {
        if (!Debug.isDebugBuild) return;
        Clock.Scale = Preferences.GetFloat(Const.TIME_SCALE_PREFS, 1);
        ServiceLocator.Get<AudioService>().SetBGMVolume(Preferences.GetFloat(Const.BGM_VOLUME_PREFS, 1));
    }

    /// <summary>The present state is delivered at once, so a stage that is ready gets its home screen in this call.</summary>
    void ObserveStageState()
    {
        stageModel = ModelLocator.Get<StageModel>()!;
        stageStateObservation.Disposable = stageModel.GetStageState().Subscribe(state => Flow.Take(AnswerTo(state)));
    }

    /// <summary>
    /// Each state's screen, and the way on should it fail: a bare home screen, the results without the goal picture, the
    /// way out of the results, or the stage that the game now stands at.
    /// </summary>
    FlowStep? AnswerTo(StageState state) => state switch
    {
        StageState.Playing => new("state Playing", ShowHome, WaitUntilTapped),
        StageState.Started => new("state Started", ActivateUIAfterStarted),
        StageState.Finished => new("state Finished", Finish, FinishWithoutGoalText),
        StageState.Result => new("state Result", Results.ShowResult, Results.LeaveFailedResult),
        StageState.End => new("state End", Next, ShowSavedStage()),
        _ => null,
    };
}
