using Corvaly;

namespace App;

/// <summary>One stage, loaded beside the game scene: builds its field, and tells its model how far the race has come.</summary>
public sealed class StageScenePresenter : SceneBase
{
    /// <summary>A rank from here up means that the race was not completed.</summary>
    const int FailedRank = 1000;

    internal SceneObject threeDObjectParent = null!, startLine = null!;
    internal StartArchMaterial startArch = null!;
    internal Goal goal = null!;
    internal DeadZone deadZone = null!;

    readonly StageModel stageModel = new();
    GameModel gameModel = null!;

    SceneObject StageEnv => threeDObjectParent.Child(Const.STAGE_ENV_NAME);
    CarsGenerator Cars => threeDObjectParent.Get<CarsGenerator>();

    public async Task Setup()
    {
        SetupEnv();
        SetupStartArch();
        var (player, rivals) = await GenerateField(GameStatusManager.Instance().NumOfCP);
        await StageEnv.Get<CameraGenerator>().GenerateCamera();
        await stageModel.Setup();
        if (player is not null) stageModel.SetDriverComp(player);
        stageModel.SetNPCList([.. rivals]);
        stageModel.SetStageState(StageState.Initialized);
    }

    /// <summary>A game scene's first stage hears this before it is set up, every later one after.</summary>
    public override void OnEnterTransitionFinished() => OnFirst(StageState.Initialized, Ready);

    public void Finish(int rank)
    {
        if (stageModel.GetStageState().CurrentValue >= StageState.Finished) return;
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

    protected override void OnCreate()
    {
        base.OnCreate();
        ModelLocator.Set(stageModel);
        gameModel = ModelLocator.Get<GameModel>()!;
    }

    protected override void OnFirstFrame()
    {
        PlayerEntered(goal).Subscribe(car => Finish(car.Object.Get<Rank>().RacingRank)).AddTo(this);
        goal.GoalActionFinishedAsObservable().Where(finished => finished)
            .Subscribe(_ => FinishRendezvous.DanceBegan(gameModel, stageModel)).AddTo(this);
        OnFirst(StageState.Return, () => EndAsync().Forget());
        OnFirst(StageState.GoToNextStage, () => ReturnDriver().Forget());
    }

    protected override void OnDestroy() => ModelLocator.Remove(stageModel);

    static Observable<Collider> PlayerEntered(SceneObject volume) => volume.TriggerEntered.Where(other => other.Object.Tag == Tag.PLAYER);

    void OnFirst(StageState wanted, Action act) =>
        stageModel.GetStageState().Where(state => state == wanted).Take(1).Subscribe(_ => act()).AddTo(this);

    void SetupEnv()
    {
        var stages = StageDataRepository.Instance();
        var theme = stages.GetStageTheme(gameModel.GetCurrentStageId());
        deadZone.ObservePlayersDead(theme, stages.EnvObjects[theme].Instantiate(StageEnv));
    }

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
        return (player, await Task.WhenAll(Enumerable.Range(0, rivalCount).Select(index => Cars.GenerateNPCsCar(index, DestroyToken))));
    }

    void Ready()
    {
        stageModel.SetStageState(StageState.Ready);
        Play();
    }

    void Play()
    {
        stageModel.SetStageState(StageState.Playing);
        PlayerEntered(startLine).Subscribe(_ => stageModel.SetStageState(StageState.Started)).AddTo(this);
    }

    async Task EndAsync()
    {
        await ReturnDriver();
        stageModel.SetStageState(StageState.End);
    }

    Task ReturnDriver() =>
        stageModel.GetDriverComp() is { } driver ? goal.Return(driver, stageModel.PlayerRank - 1, DestroyToken) : Task.CompletedTask;
}
