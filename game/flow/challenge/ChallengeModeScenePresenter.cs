using static App.ChallengeRaceDataList;

namespace App;

/// <summary>The scene of one challenge race: a run against the clock beside a single rival, and then the way home.</summary>
public sealed partial class ChallengeModeScenePresenter : RaceScenePresenter
{
    const string FinishPlacement = "challenge_finish";
    const float TimeOverSeconds = 2;

    internal ChallengeModeUIView uiView = null!;
    internal StartCountDown countDown = null!;

    /// <summary>Dims the race behind the panels and the time-over picture.</summary>
    internal Image bg = null!;

    internal SceneObject timeOverimage = null!;
    internal Image timeLimitImage = null!;

    ChallengeRaceData race = null!;
    bool hasStarted, isLeaving;

    protected override RaceUIView Hud => uiView;

    static ChallengeRaceDataManager Challenges => ChallengeRaceDataManager.Instance();

    /// <summary>There is nothing to do: the scene sets itself up as it is created.</summary>
    public void Initialize() { }

    public override async Task LoadStage()
    {
        var record = new ChallengeStageData(race.StageId);
        record.SetNpcId(race.NPCId);
        StageScene = await SceneService.AddSubSceneAsync(record);
        await ((ChallengeStagePresenter)StageScene).Setup();
        stageModel = ModelLocator.Get<StageModel>()!;
        stageModel.GetNPCList().Single().CarController.SetTopspeedForAI(race.NPCTopSpeed);
    }

    public override void OnEnterTransitionFinished()
    {
        stageModel.GetStageState().Subscribe(OnStageStateChanged).AddTo(this);
        GFAdsService.ShowBannerAd();
    }

    public void OnUIButtonClicked(ButtonType type)
    {
        switch (type)
        {
            case ButtonType.Pause: Pause(); break;
            case ButtonType.Continue: Continue(); break;
            case ButtonType.Home: ReturnToHome(); break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Setup();
    }

    void Setup()
    {
        var raceId = ((ChallengeModeSceneData)SceneData!).ChallengeRaceId;
        race = Challenges.GetRaceData(raceId) ?? throw new InvalidOperationException($"There is no challenge race {raceId}.");
        uiView.OnButtonClickedAsObservable().Subscribe(OnUIButtonClicked).AddTo(this);
        SetUpTimer();
        TouchManager.Instance();
        HideTouchPad();
        HideRankBarImage();
        finishSprite.SetSpriteActive(false);
    }

    void SetUpTimer()
    {
        if (!GFRemoteConfigService.GetChallengeRaceTimeLimitFlag()) return;
        stageTimer.Type = CountType.COUNT_DOWN;
        stageTimer.SetTimeLimit(Challenges.GetTargetTime(race.Id));
        timeLimitImage.Object.Active = true;
        this.Once(() => stageTimer.IsTimeOver, () => TimeOverAction().Forget());
    }

    void OnStageStateChanged(StageState state)
    {
        // The stage goes on changing behind the fade home, while its scenes are already gone.
        if (isLeaving) return;
        switch (state)
        {
            // After a slow load the entrance is over before the fade is, and the stage is found already playing.
            case StageState.Ready or StageState.Playing when !hasStarted: PlayStart().Forget(); break;
            case StageState.Finished when !stageTimer.IsTimeOver: Finish().Forget(); break;
            case StageState.Result: ResultOrLeave().Forget(); break;
            case StageState.End: ReturnHome().Forget(); break;
        }
    }

    Task PlayStart()
    {
        hasStarted = true;
        ShowTouchPad();
        DisplayRankBarImage();
        ActivateUIAfterStarted();
        GFAnalyticsService.SendEventForStartChallengeRace(race.Id);
        return countDown.StartAnimation();
    }

    void ActivateUIAfterStarted() => rankManager.Get<RankManager>().StartUpdateRaceProgress();

    Task Finish()
    {
        stageTimer.FinishTimer();
        stageTimer.SetVisibleText(false);
        return ShowGoalText();
    }

    async Task TimeOverAction()
    {
        bg.Object.Active = timeOverimage.Active = true;
        stageTimer.FinishTimer();
        RemovePauseScreen();
        await Wait.Seconds(TimeOverSeconds, DestroyToken);
        await ReturnHome();
    }

    async Task ReturnHome()
    {
        // The car rolls on behind the fade that the home button has begun, and its time may run out there.
        if (isLeaving) return;
        await ShowInterstitial(FinishPlacement);
        Leave();
    }

    /// <summary>From the pause screen: no interstitial and no time.</summary>
    void ReturnToHome()
    {
        uiView.SetPauseScreenActive(false);
        Clock.Scale = 1;
        Leave();
    }

    void Leave()
    {
        isLeaving = true;
        SceneService.ReplaceSceneAsync(new GameSceneData(), new FadeTransitionData());
    }
}
