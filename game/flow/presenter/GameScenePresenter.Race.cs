using Device;

namespace App;

// From the countdown to the goal picture, and the pause between them.
public sealed partial class GameScenePresenter
{
    internal StartCountdown countdown = null!;

    /// <summary>This race's finish has reached the disk: the stage reached and the stage completed.</summary>
    bool isFinishKept;

    async Task PlayStart()
    {
        SendEventFromPlayStart();
        var steers = await TakeTheGrid();
        await countdown.StartAnimation();
        ShowPauseButtonUnless(steers);
    }

    /// <summary>The home screen's offers and buttons end, and the finger steers if it can. A second call comes to the same.</summary>
    /// <returns>Whether the finger steers.</returns>
    async Task<bool> TakeTheGrid()
    {
        StopHomeOffers();
        disposableStartEvent.Disposable = disposableBoostStartEvent.Disposable = null;
        gaugeFillActionTokenSource?.Cancel();
        (stageFirstTry, isFinishKept) = (false, false);
        return !await Flow.Run(new("touch pad", ShowTouchPad));
    }

    /// <summary>
    /// A car that the finger cannot drive never crosses the line, where the pause button would come: it comes at the
    /// signal instead, and its pause screen leads back to the home screen.
    /// </summary>
    void ShowPauseButtonUnless(bool steers)
    {
        if (!steers) uiView.SetPauseButtonActive(true);
    }

    /// <summary>
    /// The way on from a start that failed, before the signal or after it: the cars go without the countdown, unless it
    /// has let them go, then the finger takes the grid, and the home screen and the countdown's pictures go, as far as
    /// each will. A finger that cannot steer and gets no pause button either has no way to the goal nor home but the same
    /// stage anew.
    /// </summary>
    async Task StartWithoutCountdown()
    {
        await Flow.Run(new("let go at once", () => StartSignal.LetGo(StartSignal.AtOnce, stageTimer)));
        var steers = await TakeTheGrid();
        Log.GuardEach(HideHome, () =>
        {
            if (rankManager.Find<RankManager>() is null) DisplayRankBarImage();
        }, () => countdown.PutAway());
        if (!steers) await Flow.Run(new("pause button at the signal", () => uiView.SetPauseButtonActive(true), PlayAgain));
    }

    void SendEventFromPlayStart()
    {
        GFAnalyticsService.SendEventForPlayStart(gameModel.GetCurrentStageId());
        if (!playerModel.HasTutorialComplete() && LevelPoints == 0) GFAnalyticsService.SendEventForTutorialStart();
    }

    void ActivateUIAfterStarted()
    {
        rankManager.Get<RankManager>().StartUpdateRank();
        uiView.SetPauseButtonActive(true);
    }

    /// <summary>
    /// The next stage, the completed one and the tutorial reach the disk in one save, before anything that may fail: a
    /// kill keeps all or none, and a stopwatch or a report that fails keeps the stage reached and completed in step.
    /// </summary>
    Task Finish()
    {
        var completesTutorial = KeepFinish();
        stageTimer.FinishTimer();
        SendEventFromPlayComplete(completesTutorial);
        return ShowGoalText();
    }

    /// <returns>Whether this race completed the tutorial.</returns>
    bool KeepFinish()
    {
        pointsBeforeRace = LevelPoints;
        gameModel.Saveprogress();
        playerModel.SaveStageCompleted(gameModel.OrderNumber);
        var completesTutorial = playerModel.CanFinishTutorial();
        if (completesTutorial)
        {
            playerModel.SaveTutorialComplete();
            playerModel.SetPlayStartOrderNum(gameModel.OrderNumber);
        }
        Preferences.Save();
        isFinishKept = true;
        return completesTutorial;
    }

    /// <summary>
    /// The way on from a finish that failed: the finish is kept if it was not, so that the next stage, which the results
    /// lead to, is one that the player has reached and completed; then the results come without the goal picture.
    /// </summary>
    void FinishWithoutGoalText()
    {
        if (!isFinishKept) KeepFinish();
        SkipGoalText();
    }

    void SendEventFromPlayComplete(bool completesTutorial)
    {
        var stageId = gameModel.GetCurrentStageId();
        GFAnalyticsService.SendEventForPlayCompleteSec(stageId, stageTimer.GetTimeToInt());
        GFAnalyticsService.SendEventForPlayCompleteRank(stageId, stageModel.PlayerRank);
        GFAnalyticsService.SendEventForPlayComplete(stageId);
        if (completesTutorial) GFAnalyticsService.SendEventForTutorialComplete();
    }

    Task PauseRetry()
    {
        // Time runs first, so that the way on finds it running should the rest fail; the pause screen has gone by itself.
        Clock.Scale = 1;
        CancelStartBoostFlash();
        AbandonRace();
        return PlayAgain();
    }

    void AbandonRace()
    {
        rankManager.Find<RankManager>()?.DisposeRankObservations();
        StopHearingStage();
    }

    /// <summary>The car rolls on while the screen is covered, and a goal crossed then must not count.</summary>
    void StopHearingStage() => stageStateObservation.Disposable = null;

    /// <summary>Part by part, so that one broken part keeps none of the others over the next stage.</summary>
    void DeactivateRaceUI() => Log.GuardEach(HideRankBarImage, () => uiView.SetPauseButtonActive(false),
        () => finishSprite.SetSpriteActive(false), () => uiView.SetMenuButtonActive(false));
}
