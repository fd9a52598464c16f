namespace App;

/// <summary>A level, and the number of completed stages from which it holds.</summary>
public sealed record LevelUpExpData(int Level, float EXP);

/// <summary>Turns the number of completed stages, the player's experience, into a level.</summary>
public sealed class PlayerLevelDataRepository
{
    static readonly PerRun<PlayerLevelDataRepository> instance = new(() => new());

    List<LevelUpExpData> levelDataList = [];

    /// <summary>Nominal: the table, which comes from remote configuration, is not held to it.</summary>
    public int MaxLevel => 50;

    public static PlayerLevelDataRepository Instance() => instance.Value;

    public void Initialize() =>
        levelDataList = [.. Outside.Config.GetExpList().Select((exp, index) => new LevelUpExpData(index + 1, exp))];

    public IReadOnlyList<LevelUpExpData> GetLevelUpExpDataList() => levelDataList;

    public LevelUpExpData GetLevelExpDataFromLevel(int level) => levelDataList[Math.Clamp(level, 1, levelDataList.Count) - 1];

    public LevelUpExpData GetLevelUpExpeData(int clearPoint) =>
        levelDataList.FindLast(row => row.EXP <= clearPoint) ?? levelDataList[0];

    /// <summary>At the top of the table, the top level itself.</summary>
    public LevelUpExpData GetNextLevelUpExpeData(int clearPoint) =>
        levelDataList.Find(row => row.EXP > clearPoint) ?? levelDataList[^1];

    public int GetLevelByEXP(int clearPoint) => GetLevelUpExpeData(clearPoint).Level;

    public int GetNextLevelByEXP(int clearPoint) => GetNextLevelUpExpeData(clearPoint).Level;

    public float GetEXPForNextLevel(int clearPoint) => GetNextLevelUpExpeData(clearPoint).EXP;

    /// <summary>The threshold that lay ahead one stage ago, which may still lie ahead.</summary>
    public float GetEXPForPrevLevel(int clearPoint) => GetEXPForNextLevel(clearPoint - 1);
}
