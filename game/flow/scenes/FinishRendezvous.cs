namespace App;

/// <summary>The results wait for both the goal picture and the podium's dance. Whichever reports second starts them.</summary>
static class FinishRendezvous
{
    public static void GoalTextEnded(GameModel game, StageModel stage)
    {
        game.SetResultDisplayFinished(true);
        Meet(game, stage);
    }

    public static void DanceBegan(GameModel game, StageModel stage)
    {
        stage.SetGoalActionFinished(true);
        Meet(game, stage);
    }

    static void Meet(GameModel game, StageModel stage)
    {
        if (!game.GetResultDisplayFinished() || !stage.GetGoalActionFinished()) return;
        game.SetResultDisplayFinished(false);
        stage.SetGoalActionFinished(false);
        stage.SetStageState(StageState.Result);
    }
}
