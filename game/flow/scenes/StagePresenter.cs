using Corvaly;

namespace App;

/// <summary>What the stages of both kinds of race share: their model, their environment, and the way from goal to end.</summary>
public abstract class StagePresenter : SceneBase
{
    internal SceneObject threeDObjectParent = null!, startLine = null!;
    internal StartArchMaterial startArch = null!;
    internal Goal goal = null!;
    internal DeadZone deadZone = null!;

    protected readonly StageModel stageModel = new();
    protected GameModel gameModel = null!;

    protected CarsGenerator Cars => threeDObjectParent.Get<CarsGenerator>();

    /// <summary>The spot of the podium from which the player's driver leaves.</summary>
    protected abstract int PodiumIndex { get; }

    SceneObject StageEnv => threeDObjectParent.Child(Const.STAGE_ENV_NAME);

    /// <summary>
    /// The stage's own entries: its goal and start line, the podium's ceremony and cheer, the walk away from it, and a
    /// challenge's entrance. Each leads on to the state that the race scene answers.
    /// </summary>
    internal SceneFlow Flow { get; private set; } = null!;

    /// <summary>The table of <see cref="Flow"/>, the same for both kinds of stage.</summary>
    internal static readonly string[] Answers = ["player at goal", "podium", "cheer", "leave podium", "start line", "entrance"];

    /// <summary>Builds the environment, the field and the camera. It is called while the screen is covered.</summary>
    public abstract Task Setup();

    /// <summary>A scene's first stage hears this before it is set up, every later one after.</summary>
    public override void OnEnterTransitionFinished() => OnFirst(StageState.Initialized, Ready);

    protected static Observable<Collider> PlayerEntered(SceneObject volume) =>
        volume.TriggerEntered.Where(other => other.Object.Tag == Tag.PLAYER);

    protected override void OnCreate()
    {
        base.OnCreate();
        Flow = new(this, GoingToken, Answers);
        ModelLocator.Set(stageModel);
        gameModel = ModelLocator.Get<GameModel>()!;
    }

    protected override void OnFirstFrame()
    {
        SetupFinishCondition();
        ObservePlayersArrival();
        ObserveStageStateChangeToReturn();
    }

    protected override void OnDestroy() => ModelLocator.Remove(stageModel);

    protected abstract void Ready();

    protected abstract void OnPlayerAtGoal(SceneObject car);

    /// <summary>The way on from a finish that failed: the race ends for the player all the same.</summary>
    protected abstract void OnPlayerAtGoalUnranked();

    protected void OnFirst(StageState wanted, Action act) =>
        stageModel.GetStageState().Where(state => state == wanted).Take(1).Subscribe(_ => act()).AddTo(this);

    protected void SetupEnv(int stageId)
    {
        var stages = StageDataRepository.Instance();
        var theme = stages.GetStageTheme(stageId);
        deadZone.ObservePlayersDead(theme, stages.EnvObjects[theme].Instantiate(StageEnv));
    }

    protected Task<FieldCamera> GenerateCamera() => StageEnv.Get<CameraGenerator>().GenerateCamera();

    /// <summary>The last step of <see cref="Setup"/>: hands the field to the model.</summary>
    protected async Task Initialize(Driver? player, params Driver[] rivals)
    {
        await stageModel.Setup();
        if (player is not null) stageModel.SetDriverComp(player);
        stageModel.SetNPCList([.. rivals]);
        stageModel.SetStageState(StageState.Initialized);
    }

    protected Task ReturnDriver() =>
        stageModel.GetDriverComp() is { } driver ? goal.Return(driver, PodiumIndex, DestroyToken) : Task.CompletedTask;

    void SetupFinishCondition() => PlayerEntered(goal)
        .Subscribe(car => Flow.Take(new("player at goal", () => OnPlayerAtGoal(car.Object), OnPlayerAtGoalUnranked))).AddTo(this);

    /// <summary>
    /// The results wait for the dance to begin; a ceremony that fails, its camera, dance or timeline, starts them without
    /// it. The cheer is a part of its own, so that it holds up neither.
    /// </summary>
    void ObservePlayersArrival() => goal.PlayerArrivedAsObservable().Subscribe(arrival =>
    {
        Flow.Take(new("podium", async () =>
        {
            await arrival.Ceremony();
            DanceBegan();
        }, DanceBegan));
        Flow.Take(new("cheer", arrival.Cheer));
    }).AddTo(this);

    void DanceBegan() => FinishRendezvous.DanceBegan(gameModel, stageModel);

    void ObserveStageStateChangeToReturn() => OnFirst(StageState.Return, () => Flow.Take(new("leave podium", LeavePodium, End)));

    /// <summary>The next stage follows the driver's walk away from the podium, and follows too if the walk fails.</summary>
    async Task LeavePodium()
    {
        await ReturnDriver();
        End();
    }

    void End() => stageModel.SetStageState(StageState.End);
}
