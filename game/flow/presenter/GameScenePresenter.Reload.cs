namespace App;

// Another stage or another number of rivals, as the debug dialogs ask for.
public sealed partial class GameScenePresenter
{
    Task ChangeStageFromDialog(StageSelectEvent stage) =>
        ReloadStageAfterDialogEvent(() => gameModel.SetCurrentStageId(stage.StageData.stageId));

    /// <summary>A larger field has no markers on the rank bar and no places on the podium.</summary>
    Task ChangeCPNum(NumberOfCPChangeEvent rivals) => ReloadStageAfterDialogEvent(() =>
    {
        Status.ChangeNumberOfCPFromDialog(Math.Clamp(rivals.GetNumberOfCP(), 0, Const.MAX_NUMBER_OF_CP));
        LotteryNPC();
    });

    /// <summary>A countdown, the results or a fade would run on over the new stage, so the change waits for them to end.</summary>
    async Task ReloadStageAfterDialogEvent(Action change)
    {
        if (!CanReload()) await Wait.Until(CanReload, DestroyToken);
        change();
        HideHome();
        RemovePauseScreen();
        AbandonRace();
        await ReplaceStage();
        Play();

        bool CanReload() => stageStateObservation.Disposable is not null && Scenes.Find<FadeTransition>() is null
            && !countdown.IsCounting && stageModel.GetStageState().CurrentValue is StageState.Playing or StageState.Started;
    }
}
