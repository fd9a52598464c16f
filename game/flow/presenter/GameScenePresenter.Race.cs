using Device;

namespace App;

// From the countdown to the goal picture, and the pause between them.
public sealed partial class GameScenePresenter
{
    internal StartCountdown countdown = null!;

    Task PlayStart()
    {
        SendEventFromPlayStart();
        TakeTheGrid();
        return countdown.StartAnimation();
    }

    /// <summary>The home screen's offers and buttons end, and the finger steers. A second call comes to the same.</summary>
    void TakeTheGrid()
    {
        StopHomeOffers();
        disposableStartEvent.Disposable = disposableBoostStartEvent.Disposable = null;
        gaugeFillActionTokenSource?.Cancel();
        ShowTouchPad();
        stageFirstTry = false;
    }

    /// <summary>
    /// The way on from a start that failed before the signal, in the countdown or before it: the home screen goes as far
    /// as it will, and the cars go without the countdown.
    /// </summary>
    void StartWithoutCountdown()
    {
        Log.Guard(HideHome);
        if (rankManager.Find<RankManager>() is null) DisplayRankBarImage();
        TakeTheGrid();
        countdown.Skip();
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

    /// <summary>The next stage, the completed one and the tutorial reach the disk in one save: a kill keeps all or none.</summary>
    Task Finish()
    {
        gameModel.Saveprogress();
        Complete();
        SendEventFromPlayComplete();
        Preferences.Save();
        return ShowGoalText();
    }

    void Complete()
    {
        stageTimer.FinishTimer();
        GFAnalyticsService.SendEventForPlayCompleteSec(gameModel.GetCurrentStageId(), stageTimer.GetTimeToInt());
        GFAnalyticsService.SendEventForPlayCompleteRank(gameModel.GetCurrentStageId(), stageModel.PlayerRank);
        pointsBeforeRace = LevelPoints;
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

    Task PauseRetry()
    {
        // Time runs first, so that the way on finds it running should the rest fail.
        Clock.Scale = 1;
        uiView.SetPauseScreenActive(false);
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

    void DeactivateRaceUI()
    {
        HideRankBarImage();
        uiView.SetPauseButtonActive(false);
        finishSprite.SetSpriteActive(false);
        uiView.SetMenuButtonActive(false);
    }
}
