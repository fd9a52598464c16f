namespace App;

/// <summary>Joins the list of stages with the order of play that remote configuration sets.</summary>
public sealed class StageDataRepository
{
    /// <summary>Stands in for a stage that is not in the list.</summary>
    public const string DefaultSceneName = "S_001";
    const StageTheme DefaultStageTheme = StageTheme.Ocean;

    static readonly PerRun<StageDataRepository> instance = new(() => new());

    public StageSceneList master { get; private set; } = null!;

    /// <summary>The stage ids in the order of play, as of the last <see cref="GetStageId"/>.</summary>
    public IReadOnlyList<int> OrderList { get; private set; } = [];

    /// <summary>The surroundings for each theme.</summary>
    public Dictionary<StageTheme, Template> EnvObjects { get; } = [];

    public static StageDataRepository Instance() => instance.Value;

    public void Initialize(StageSceneList data) => master = data;

    public void LoadStageOrderList() => OrderList = Outside.Config.GetPlayableStageOrder(IsCareerStage);

    /// <summary>Past the end of the order, which may have shrunk since the game was saved, the first stage.</summary>
    public int GetStageId(int index)
    {
        LoadStageOrderList();
        return OrderList[index < OrderList.Count ? index : 0];
    }

    public IReadOnlyList<StageSceneList.StageSceneData> GetStageDataList() => master.Stages;

    public bool ExistStage(int stageId) => GetStageData(stageId) is not null;

    /// <summary>A challenge race's course is built for its own scene, which the career cannot load.</summary>
    static bool IsChallengeCourse(int stageId) =>
        ChallengeRaceDataManager.Instance().GetMasterData().RaceDataList.Any(race => race.StageId == stageId);

    bool IsCareerStage(int stageId) => ExistStage(stageId) && !IsChallengeCourse(stageId);

    public string GetSceneName(int stageId) => GetStageData(stageId)?.SceneName ?? DefaultSceneName;

    public StageTheme GetStageTheme(int stageId) => GetStageData(stageId)?.Theme ?? DefaultStageTheme;

    StageSceneList.StageSceneData? GetStageData(int stageId) => master.Stages.FirstOrDefault(stage => stage.Id == stageId);
}
