namespace App;

/// <summary>The stage of a challenge race: one rival, an entrance for the player, and neither a start line nor ranks.</summary>
public sealed class ChallengeStagePresenter : StagePresenter
{
    internal Sky skyboxMaterial = null!;

    protected override int PodiumIndex => 0;

    public override async Task Setup()
    {
        var record = (ChallengeStageData)SceneData!;
        SetupEnv(record.StageId);
        Cars.GenerateStartPos(1);
        var player = await Cars.GenerateChallengeModePlayersCar(DestroyToken);
        var rival = await Cars.GenerateChallengeModeNPCCar(record.NPCId, DestroyToken);
        (await GenerateCamera()).ChangeSkyBox(skyboxMaterial);
        await Initialize(player, rival);
    }

    /// <summary>Beams the player's car onto the grid, where the rival is waiting, with or without a home screen.</summary>
    public Task Preparation(bool useHome)
    {
        var player = stageModel.GetDriverComp()!.Object;
        var road = player.Position + Vector3.Up * Const.PLAYERS_ORIGIN_VERTICAL_DIFF;
        return Cars.Preparation(player, road, shortDelay: false, numOfPlayer: 1, npc: false);
    }

    public void Play() => stageModel.SetStageState(StageState.Playing);

    public void Finish()
    {
        if (stageModel.GetStageState().CurrentValue >= StageState.Finished) return;
        stageModel.SetStageCompleted(true);
        stageModel.SetStageState(StageState.Finished);
    }

    /// <summary>An entrance that fails lets the race start all the same, with the car where the entrance left it.</summary>
    protected override void Ready() => Flow.Take(new("entrance", EnterAsync, Enter));

    protected override void OnPlayerAtGoal(SceneObject car) => Finish();

    protected override void OnPlayerAtGoalUnranked() => Finish();

    async Task EnterAsync()
    {
        await Preparation(useHome: false);
        DestroyToken.ThrowIfCancellationRequested();
        Enter();
    }

    void Enter()
    {
        stageModel.SetStageState(StageState.Ready);
        Play();
    }
}
