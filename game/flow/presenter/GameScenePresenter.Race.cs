namespace App;

// From the countdown to the goal picture, and the pause between them.
public sealed partial class GameScenePresenter
{
    /// <summary>The rank bar. It carries a <see cref="RankManager"/> for the length of each race.</summary>
    internal SceneObject rankManager = null!;

    internal TouchPad touchPad = null!;
    internal StartCountdown countdown = null!;
    internal FinishSpriteAnimation finishSprite = null!;
    internal StageTimer stageTimer = null!;

    Task PlayStart()
    {
        SendEventFromPlayStart();
        StopHomeOffers();
        disposableStartEvent.Disposable = disposableBoostStartEvent.Disposable = null;
        gaugeFillActionTokenSource?.Cancel();
        touchPad.Object.Active = true;
        touchPad.ObserveTouch();
        stageFirstTry = false;
        return countdown.StartAnimation();
    }

    void SendEventFromPlayStart()
    {
        GFAnalyticsService.SendEventForPlayStart(gameModel.GetCurrentStageId());
        if (!playerModel.HasTutorialComplete() && playerModel.GetStageCompletedCount() == 0) GFAnalyticsService.SendEventForTutorialStart();
    }

    void ActivateUIAfterStarted()
    {
        rankManager.Get<RankManager>().StartUpdateRank();
        uiView.SetPauseButtonActive(true);
    }

    async Task Finish()
    {
        gameModel.Saveprogress();
        HideRankBarImage();
        Complete();
        SendEventFromPlayComplete();
        HideTouchPad();
        touchPad.Initialize();
        RemovePauseScreen();
        await finishSprite.GoalTextAnimation();
        FinishRendezvous.GoalTextEnded(gameModel, stageModel);
    }

    void Complete()
    {
        stageTimer.FinishTimer();
        GFAnalyticsService.SendEventForPlayCompleteSec(gameModel.GetCurrentStageId(), stageTimer.GetTimeToInt());
        GFAnalyticsService.SendEventForPlayCompleteRank(gameModel.GetCurrentStageId(), stageModel.PlayerRank);
        playerModel.SaveStageCompleted(gameModel.OrderNumber);
    }

    void SendEventFromPlayComplete()
    {
        GFAnalyticsService.SendEventForPlayComplete(gameModel.GetCurrentStageId());
        if (!playerModel.CanFinishTutorial()) return;
        playerModel.SaveTutorialComplete();
        playerModel.SetPlayStartOrderNum(gameModel.OrderNumber);
        GFAnalyticsService.SendEventForTutorialComplete();
    }

    /// <summary>A debug build keeps time running, so that the race can be watched under the panel.</summary>
    void Pause()
    {
        uiView.SetPauseButtonActive(false);
        uiView.SetPauseScreenActive(true);
        if (!Debug.isDebugBuild) Clock.Scale = 0;
    }

    void Continue()
    {
        uiView.SetPauseScreenActive(false);
        uiView.SetPauseButtonActive(true);
        Clock.Scale = 1;
    }

    Task PauseRetry()
    {
        uiView.SetPauseScreenActive(false);
        rankManager.Find<RankManager>()?.DisposeRankObservations();
        CancelStartBoostFlash();
        Clock.Scale = 1;

        // The car rolls on while the screen is covered, and a goal crossed then must not count.
        stageStateObservation.Disposable = null;
        return PlayAgain();
    }

    void RemovePauseScreen()
    {
        uiView.SetPauseButtonActive(false);
        uiView.SetPauseScreenActive(false);
    }

    void HideTouchPad()
    {
        touchPad.Object.Active = false;
        touchPad.DisposeTouchStream();
    }

    void DeactivateRaceUI()
    {
        HideRankBarImage();
        uiView.SetPauseButtonActive(false);
        finishSprite.SetSpriteActive(false);
        uiView.SetMenuButtonActive(false);
    }

    void HideRankBarImage() => RankBar.Hide(rankManager);

    void DisplayRankBarImage() => RankBar.Display(rankManager);
}
