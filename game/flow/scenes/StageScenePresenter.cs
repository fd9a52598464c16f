namespace App;

/// <summary>One stage, loaded beside the game scene: builds its field, and tells its model how far the race has come.</summary>
public sealed class StageScenePresenter : StagePresenter
{
    /// <summary>A rank from here up means that the race was not completed.</summary>
    const int FailedRank = 1000;

    protected override int PodiumIndex => stageModel.PlayerRank - 1;

    public override async Task Setup()
    {
        SetupEnv(gameModel.GetCurrentStageId());
        SetupStartArch();
        var (player, rivals) = await GenerateField(GameStatusManager.Instance().NumOfCP);
        await GenerateCamera();
        await Initialize(player, rivals);
    }

    public void Finish(int rank)
    {
        if (stageModel.GetStageState().CurrentValue == StageState.Finished) return;
        stageModel.SetStageCompleted(rank < FailedRank);
        stageModel.PlayerRank = rank;
        stageModel.SetStageState(StageState.Finished);
    }

    /// <summary>Beams every car onto the grid.</summary>
    public Task Preparation(bool useHome)
    {
        var (player, count) = (stageModel.GetDriverComp()!.Object, GameStatusManager.Instance().NumOfCP + 1);
        return Task.WhenAll(
        [
            Cars.Preparation(player, player.Position + Vector3.Up * Const.PLAYERS_ORIGIN_VERTICAL_DIFF, !useHome, count, npc: false),
            .. stageModel.GetNPCList().Select(rival => Cars.Preparation(rival, rival.Object.Position, !useHome, count, npc: true)),
        ]);
    }

    protected override void Ready()
    {
        stageModel.SetStageState(StageState.Ready);
        Play();
    }

    protected override void OnPlayerAtGoal(SceneObject car) => Finish(car.Get<Rank>().RacingRank);

    /// <summary>Last of the field, but completed: a rank that cannot be read costs the player no stage.</summary>
    protected override void OnPlayerAtGoalUnranked() => Finish(GameStatusManager.Instance().NumOfCP + 1);

    void SetupStartArch() => startArch.SetupNumScreen(gameModel.GetStageNumTexture()!);

    /// <summary>More rivals than there are formations stand on an even grid, hidden, and are not the model's business.</summary>
    async Task<(Driver? Player, Driver[] Rivals)> GenerateField(int rivalCount)
    {
        if (rivalCount > Const.MAX_NUMBER_OF_CP)
        {
            Cars.GenerateStartPos(rivalCount, includePlayer: false);
            await Cars.GenerateCars(includePlayer: false);
            return (null, []);
        }
        Cars.GenerateStartPos(rivalCount);
        var player = await Cars.GeneratePlayersCar(include: rivalCount == 1, DestroyToken);
        var rivals = Enumerable.Range(0, rivalCount).Select(index => Cars.GenerateNPCsCar(index, DestroyToken));
        return (player, await Task.WhenAll(rivals));
    }

    void Play()
    {
        stageModel.SetStageState(StageState.Playing);
        ObserveStartLine();
    }

    /// <summary>Only the first crossing counts: a car that comes back over the line must not take the race back to its start.</summary>
    void ObserveStartLine() => PlayerEntered(startLine).Take(1)
        .Subscribe(_ => Flow.Take(new("start line", () => stageModel.SetStageState(StageState.Started)))).AddTo(this);
}
