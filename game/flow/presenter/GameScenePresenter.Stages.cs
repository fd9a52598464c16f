namespace App;

// Loading a stage, choosing its rivals, and moving on to the next or the same one.
public sealed partial class GameScenePresenter
{
    const string NextPlacement = "next", RetryPlacement = "retry";

    /// <summary>Played when the scene was not entered with its own record.</summary>
    const int FallbackStageId = 1;

    const int StagesBeforeReview = 5;

    /// <summary>The child of the UI root that holds the dialogs.</summary>
    const string DialogCanvasName = "Canvas";

    internal StageProgress progress = null!;
    internal StageNumberRenderer stageNumberRenderer = null!;

    /// <summary>A stage that cannot be built leaves the scene without one: its home screen builds the stage anew.</summary>
    public override async Task LoadStage()
    {
        // Drawn now, so that the arch is not seen to change as the cover lifts.
        stageNumberRenderer.ChangeStageNumDisplay(gameModel.StageNumber);
        await Flow.Run(new("build stage", AddStage));
        await GarageRehearsal.RunOnce(uiView.Object.Child(DialogCanvasName), DestroyToken);
    }

    async Task AddStage() => StageScene = await SceneFlow.AddStage(
        new StageSceneData(gameModel.GetCurrentStageId()), stage => ((StageScenePresenter)stage).Setup());

    /// <summary>
    /// The home screen of a scene whose stage could not be built: the start button alone, as the rest of the home needs
    /// the stage. It builds the stage anew behind the fade, and the stage's own home screen follows; should the stage fail
    /// again, this one comes back.
    /// </summary>
    void ShowHomeWithoutStage()
    {
        tapToStart.Object.Active = true;
        disposableStartEvent.Disposable = tapToStart.Clicked.Take(1)
            .Subscribe(_ => Flow.Take(new("build stage again", BuildStageAgain, ShowHomeWithoutStage)));
    }

    Task BuildStageAgain()
    {
        tapToStart.Object.Active = false;
        return ReplaceStage();
    }

    static void ApplyNPCTireTrailConfig() => Status.DisplayNPCTireTrail = GFRemoteConfigService.GetDisplayNPCTireTrailConfig();

    static void ApplyNPCSmashConfig() => Status.SmashedByNPC = GFRemoteConfigService.GetSmashedByNPCConfig();

    static void ApplyInertiaConfig() => Status.EnableInertia = GFRemoteConfigService.GetControlEnableInertiaConfig();

    static void LotteryNPC()
    {
        Status.ResetMatchedNPCIds();
        var pool = NPCProfileDataRepository.Instance().master.NPCProfileDatas.Select(profile => profile.NPCId).ToList();
        List<int> drawn = [];
        while (drawn.Count < Status.NumOfCP)
        {
            drawn.Add(Dice.Pick(pool));
            pool.Remove(drawn[^1]);
        }
        Status.SetMatchedNPCIds(drawn);
    }

    void ChangeNumberOFNPC() => Status.ChangeNumberOfCP(
        GFRemoteConfigService.GetInitialCpuCount() + gameModel.OrderNumber * GFRemoteConfigService.GetIncreaseValOFNPC());

    void ChangeStageNumUI() => progress.ChangeStageNumUI(gameModel.StageNumber, gameModel.GetNextOrderNumber() + 1);

    /// <summary>
    /// Ends on the new stage's home screen. The old stage goes unheard first, on every way here, ways on included: a goal
    /// that its car rolls over under the fade must not count. Its HUD goes part by part: a part that fails for good must
    /// not stand between the player and every stage after.
    /// </summary>
    async Task ReplaceStage()
    {
        StopHearingStage();
        await Flow.Run(new("hide touch pad", HideTouchPad));
        DeactivateRaceUI();
        var stageId = SceneData is GameSceneData ? gameModel.GetCurrentStageId() : FallbackStageId;
        StageScene = await SceneFlow.ReplaceStage(StageScene, new StageSceneData(stageId));
        ObserveStageState();
        ChangeStageNumUI();
    }

    async Task Next()
    {
        await ShowInterstitial(NextPlacement);
        await PlayNext();
    }

    async Task Retry()
    {
        await ShowInterstitial(RetryPlacement);
        await PlayAgainWithoutResult();
    }

    /// <summary>Also the way on from a retry that failed: the result ends wherever it stands, and the same stage comes.</summary>
    async Task PlayAgainWithoutResult()
    {
        await Flow.Run(new("end result", Results.EndResult));
        await PlayAgain();
    }

    async Task PlayNext()
    {
        if (SceneData is GameSceneData) gameModel.NextStage();
        stageNumberRenderer.ChangeStageNumDisplay(gameModel.StageNumber);
        ChangeNumberOFNPC();
        LotteryNPC();
        stageFirstTry = isFinished = true;
        await ReplaceStage();
        ObserveLevelUp();
        Play();
    }

    /// <summary>
    /// The way on from a move to another stage that failed: the stage at which the game now stands, which is the new one
    /// unless the move failed before it was made. It notes the stage as the move is answered, so that a move that failed
    /// once the new stage had come does not replace that stage a second time.
    /// </summary>
    Func<Task> ShowStage()
    {
        var from = StageScene;
        return async () =>
        {
            if (StageScene == from) await ReplaceStage();
            Play();
        };
    }

    /// <summary>
    /// The way on from a move to the next stage that failed: the stage that the finish saved, which the game stands at
    /// then, so that the stage reached is the one played.
    /// </summary>
    Func<Task> ShowSavedStage()
    {
        var show = ShowStage();
        return () =>
        {
            if (SceneData is GameSceneData) gameModel.ToSavedStage();
            return show();
        };
    }

    /// <summary>The same stage against the same rivals.</summary>
    async Task PlayAgain()
    {
        await ReplaceStage();
        isFinished = false;
        Play();
    }

    void Play() => Flow.Take(new("speak up", SpeakUpAtHomeAsync));

    /// <summary>What the game has to tell between races, when no race is under way, one dialog after the other.</summary>
    async Task SpeakUpAtHomeAsync()
    {
        await GFDialogService.ShowSaveErrorDialogIfSavesFail();
        await RequestReviewAsync();
    }

    Task RequestReviewAsync() =>
        playerModel.GetStageCompletedCount() >= StagesBeforeReview ? GFDialogService.ShowReviewDialogIfPossible() : Task.CompletedTask;
}
