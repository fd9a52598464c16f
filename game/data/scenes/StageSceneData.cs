using Corvaly;

namespace App;

/// <summary>Asks for a stage's sub-scene, or for the default stage's if the id is unknown.</summary>
public class StageSceneData : ISceneData
{
    public StageSceneData(int stageId) => ChangeStageId(stageId);

    public string SceneName { get; private set; } = StageDataRepository.DefaultSceneName;
    public int StageId { get; private set; }

    public void ChangeStageId(int stageId) =>
        (SceneName, StageId) = (StageDataRepository.Instance().GetSceneName(stageId), stageId);
}

/// <summary>Asks for a challenge stage's sub-scene, and names the rival.</summary>
public sealed class ChallengeStageData(int stageId) : StageSceneData(stageId)
{
    public int NPCId { get; private set; }

    public void SetNpcId(int id) => NPCId = id;
}
