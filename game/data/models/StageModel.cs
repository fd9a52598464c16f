namespace App;

/// <summary>One race: its state and its drivers. It lives as long as its stage's scene.</summary>
public sealed class StageModel : ModelBase
{
    readonly ReactiveProperty<StageState> stageState = new(StageState.None);
    bool completed, goalActionFinished;
    Driver? driver;
    List<Driver> nPCList = [];

    /// <summary>The finishing rank, from 1.</summary>
    public int PlayerRank { get; set; }

    public Task Setup() => Task.CompletedTask;

    /// <summary>Gives a new subscriber the present state at once, then every change.</summary>
    public ReadOnlyReactiveProperty<StageState> GetStageState() => stageState;

    public void SetStageState(StageState state) => stageState.Value = state;

    public bool GetStageCompleted() => completed;

    public void SetStageCompleted(bool value) => completed = value;

    /// <summary>Whether the finish ceremony has reached its dance.</summary>
    public bool GetGoalActionFinished() => goalActionFinished;

    public void SetGoalActionFinished(bool value) => goalActionFinished = value;

    /// <summary>The player's car; none until the stage is built.</summary>
    public Driver? GetDriverComp() => driver;

    public void SetDriverComp(Driver value) => driver = value;

    public List<Driver> GetNPCList() => nPCList;

    public void SetNPCList(List<Driver> value) => nPCList = value;
}
