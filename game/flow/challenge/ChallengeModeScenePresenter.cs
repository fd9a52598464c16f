using static App.ChallengeRaceDataList;

namespace App;

/// <summary>The scene of one challenge race: a run against the clock beside a single rival, and then the way home.</summary>
public sealed partial class ChallengeModeScenePresenter : RaceScenePresenter
{
    const string FinishPlacement = "challenge_finish";
    const float TimeOverSeconds = 2;

    internal ChallengeModeUIView uiView = null!;
    internal ChallengeCountdown countdown = null!;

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

    public override Task LoadStage() => Flow.Run(new("build stage", AddStage));

    async Task AddStage()
    {
        var record = new ChallengeStageData(race.StageId);
        record.SetNpcId(race.NPCId);
        StageScene = await SceneFlow.AddStage(record, async stage =>
        {
            await ((ChallengeStagePresenter)stage).Setup();
            stageModel = ModelLocator.Get<StageModel>()!;
            stageModel.GetNPCList().Single().CarController.SetTopspeedForAI(race.NPCTopSpeed);
        });
    }

    /// <summary>Without a stage there is no race, and the way home comes at once, as the fade that brought the scene ends.</summary>
    public override void OnEnterTransitionFinished()
    {
        if (StageScene is null)
        {
            Leave();
            return;
        }
        stageModel.GetStageState().Subscribe(state => Flow.Take(AnswerTo(state))).AddTo(this);
        GFAdsService.ShowBannerAd();
    }

    public void OnUIButtonClicked(ButtonType type) => Flow.Take(AnswerTo(type));

    /// <summary>The table of this scene's flow: its states, its buttons and the end of its time.</summary>
    internal static readonly string[] Answers =
    [
        "state Start", "state Finished", "state Result", "state End", "button Pause", "button Continue", "button Home",
        "time over", "touch pad", "let go at once", "keep run", "build stage",
    ];

    protected override string[] FlowAnswers => Answers;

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
        // A timer that cannot be read is logged once, and the race has no limit then.
        this.Once(() => stageTimer.IsTimeOver, () => Flow.Take(new("time over", TimeOverAction, Leave)));
    }

    /// <summary>
    /// Each state's screen, and the way on should it fail: the countdown that lets the cars go, the results without the
    /// goal picture, the way out of the results, or the fade home.
    /// </summary>
    FlowStep? AnswerTo(StageState state) => state switch
    {
        // The stage goes on changing behind the fade home, while its scenes are already gone.
        _ when isLeaving => null,

        // After a slow load the entrance is over before the fade is, and the stage is found already playing.
        StageState.Ready or StageState.Playing when !hasStarted => new("state Start", PlayStart, StartWithoutCountdown),
        StageState.Finished => new("state Finished", Finish, SkipGoalText),
        StageState.Result => new("state Result", Result, LeaveResult),
        StageState.End => new("state End", ReturnHome, Leave),
        _ => null,
    };

    FlowStep? AnswerTo(ButtonType type) => type switch
    {
        ButtonType.Pause => new("button Pause", Pause),
        ButtonType.Continue => new("button Continue", Continue),
        ButtonType.Home => new("button Home", ReturnToHome, Leave),
        _ => null,
    };

    /// <summary>A finger that cannot steer starts the race all the same: its time runs out, or the pause screen leads home.</summary>
    async Task PlayStart()
    {
        hasStarted = true;
        await Flow.Run(new("touch pad", ShowTouchPad));
        DisplayRankBarImage();
        ActivateUIAfterStarted();
        GFAnalyticsService.SendEventForStartChallengeRace(race.Id);
        await countdown.StartAnimation();
    }

    /// <summary>
    /// The way on from a start that failed: the cars go without the countdown, which may be what failed, and then the
    /// finger steers and the countdown's pictures go, as far as each will.
    /// </summary>
    async Task StartWithoutCountdown()
    {
        await Flow.Run(new("let go at once", () => StartSignal.LetGo(StartSignal.AtOnce, stageTimer)));
        Log.GuardEach(ShowTouchPad, () => countdown.PutAway());
    }

    void ActivateUIAfterStarted() => rankManager.Get<RankManager>().StartUpdateRaceProgress();

    /// <summary>A time that has run out owns the screen, and a goal reached after it changes nothing.</summary>
    Task Finish()
    {
        if (stageTimer.IsTimeOver) return Task.CompletedTask;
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

    /// <summary>From the pause screen, which has gone by itself: no interstitial and no time. Time runs first, for the way home.</summary>
    void ReturnToHome()
    {
        Clock.Scale = 1;
        Leave();
    }

    void Leave()
    {
        isLeaving = true;
        SceneFlow.GoHome();
    }
}
