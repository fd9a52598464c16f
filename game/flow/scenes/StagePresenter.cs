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

    /// <summary>Builds the environment, the field and the camera. It is called while the screen is covered.</summary>
    public abstract Task Setup();

    /// <summary>A scene's first stage hears this before it is set up, every later one after.</summary>
    public override void OnEnterTransitionFinished() => OnFirst(StageState.Initialized, Ready);

    protected static Observable<Collider> PlayerEntered(SceneObject volume) =>
        volume.TriggerEntered.Where(other => other.Object.Tag == Tag.PLAYER);

    protected override void OnCreate()
    {
        base.OnCreate();
        ModelLocator.Set(stageModel);
        gameModel = ModelLocator.Get<GameModel>()!;
    }

    protected override void OnFirstFrame()
    {
        SetupFinishCondition();
        ObserveGoalActionFinished();
        ObserveStageStateChangeToReturn();
    }

    protected override void OnDestroy() => ModelLocator.Remove(stageModel);

    protected abstract void Ready();

    protected abstract void OnPlayerAtGoal(SceneObject car);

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

    void SetupFinishCondition() => PlayerEntered(goal).Subscribe(car => OnPlayerAtGoal(car.Object)).AddTo(this);

    void ObserveGoalActionFinished() => goal.GoalActionFinishedAsObservable().Where(finished => finished)
        .Subscribe(_ => FinishRendezvous.DanceBegan(gameModel, stageModel)).AddTo(this);

    void ObserveStageStateChangeToReturn() => OnFirst(StageState.Return, () => FlowStep.Dispatch(new(LeavePodium, End)));

    /// <summary>The next stage follows the driver's walk away from the podium, and follows too if the walk fails.</summary>
    async Task LeavePodium()
    {
        await ReturnDriver();
        End();
    }

    void End() => stageModel.SetStageState(StageState.End);
}
