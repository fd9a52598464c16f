using Corvaly;
using Device;

namespace App;

/// <summary>
/// The scene of normal play, under which the stages come and go. This file is its frame: what starts when, and who
/// answers which state and which button. Each other concern has a file of its own, with its own fields.
/// </summary>
public sealed partial class GameScenePresenter : RaceScenePresenter
{
    internal UIView uiView = null!;

    readonly SerialDisposable stageStateObservation = new();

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

    public override void OnEnterTransitionFinished()
    {
        stageNumberRenderer.ChangeStageNumDisplay(gameModel.StageNumber);
        if (playerModel.HasTutorialComplete() && isFirstPlay) playerModel.SetPlayStartOrderNum(gameModel.OrderNumber);
        ObserveStageState();
        ChangeStageNumUI();
        ObserveCanLogIn();
        uiView.OnButtonClickedAsObservable().Subscribe(OnUIButtonClicked).AddTo(this);
        uiView.OnVideoAdButtonClickedAsObservable().Subscribe(OnVideoAdButtonClicked).AddTo(this);
        uiView.OnRandomSurpriseButtonClickedAsObservable().Subscribe(OnRandomRewardButtonClicked).AddTo(this);
        TouchManager.Instance();
        this.ObserveSESettings();
        ActivateBadgeIfNecessary();
        SpeakUpAtHomeAsync().Forget();
        ObserveLogInBonusCompleted();
        GFAdsService.ShowBannerAd();
    }

    public void OnUIButtonClicked(ButtonType type)
    {
        switch (type)
        {
            case ButtonType.Menu: Menu().Forget(); break;
            case ButtonType.Next: Next().Forget(); break;
            case ButtonType.Retry: Retry().Forget(); break;
            case ButtonType.Pause: Pause(); break;
            case ButtonType.PauseRetry: PauseRetry().Forget(); break;
            case ButtonType.Continue: Continue(); break;
            case ButtonType.CancelReward: LeaveResult().Forget(); break;
            case ButtonType.ResultNext: ShowBounus().Forget(); break;
            case ButtonType.LogInBonus: LogInProcessing(DestroyToken).Forget(); break;
            case ButtonType.Challenge: ShowChallengeRaceLayer().Forget(); break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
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
        stageStateObservation.Disposable = stageModel.GetStageState().Subscribe(OnStageStateChanged);
    }

    /// <summary>Each state's step goes on to the next screen even if it fails: the offers are left out, the rest skipped.</summary>
    void OnStageStateChanged(StageState state)
    {
        switch (state)
        {
            case StageState.Playing:
                FlowStep.Run(DisplayHomeSurpriseReward);
                FlowStep.Run(DisplayRandomSurpriseReward);
                if (!FlowStep.Run(FirstTimeWaitUntilTapped)) WaitUntilTapped();
                break;
            case StageState.Started: FlowStep.Run(ActivateUIAfterStarted); break;
            case StageState.Finished: Finish().Forget(); break;
            case StageState.Result: ShowResultOrLeave().Forget(); break;
            case StageState.End: Next().Forget(); break;
        }
    }
}
