namespace App;

// From the podium's dance to the driver's departure.
public sealed partial class GameScenePresenter
{
    internal int intervalMsBeforeTransition = 400;
    internal ResultRank resultRank = null!;

    async Task ShowResult()
    {
        resultRank.ChangeTexture(stageModel.PlayerRank);
        await resultRank.FadeIn();
        await Wait.Seconds(2, DestroyToken);
        await resultRank.Hide();
        await SelectNextScene();
    }

    async Task SelectNextScene()
    {
        await Wait.Milliseconds(intervalMsBeforeTransition, DestroyToken);
        await HideNecessaryGauge();
        stageModel.SetStageState(StageState.Return);
    }

    Task ShowBounus() => Task.CompletedTask;

    Task HideNecessaryGauge() => Task.CompletedTask;

    void HideNecessaryRewardUI() { }

    void OnVideoAdButtonClicked(VideoAdButton button) { }

    void OnRandomRewardButtonClicked(VideoAdButton button) { }

    void DisplayHomeSurpriseReward() => _ = stageFirstTry;

    void DisplayRandomSurpriseReward() { }

    /// <summary>No offer waits for a video any longer, and the random card's cycle ends.</summary>
    void StopHomeOffers() { }
}
