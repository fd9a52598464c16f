using Device;

namespace App;

// From the countdown to the goal picture, and the pause between them.
public sealed partial class GameScenePresenter
{
    internal StartCountdown countdown = null!;

    Task PlayStart()
    {
        SendEventFromPlayStart();
        StopHomeOffers();
        disposableStartEvent.Disposable = disposableBoostStartEvent.Disposable = null;
        gaugeFillActionTokenSource?.Cancel();
        ShowTouchPad();
        stageFirstTry = false;
        return countdown.StartAnimation();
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

        // The car rolls on while the screen is covered, and a goal crossed then must not count.
        stageStateObservation.Disposable = null;
    }

    void DeactivateRaceUI()
    {
        HideRankBarImage();
        uiView.SetPauseButtonActive(false);
        finishSprite.SetSpriteActive(false);
        uiView.SetMenuButtonActive(false);
    }
}
