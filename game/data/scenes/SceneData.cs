using Corvaly;

namespace App;

/// <summary>Asks for the title scene.</summary>
public sealed class TitleSceneData : ISceneData
{
    public string SceneName => "Title";
}

/// <summary>Asks for the game scene: the home screen and its races.</summary>
public sealed class GameSceneData : ISceneData
{
    public string SceneName => "Game";
}

/// <summary>Asks for a fade between two scenes.</summary>
public sealed class FadeTransitionData : ISceneData, ISceneTransitionData
{
    public string SceneName => "FadeTransition";
}

/// <summary>Asks for the scene of one challenge race.</summary>
public sealed class ChallengeModeSceneData(int challengeRaceId) : ISceneData
{
    public const string Name = "ChallengeMode";

    public string SceneName => Name;
    public int ChallengeRaceId => challengeRaceId;
}

/// <summary>Asks for the bonus stage. There is only the one, so its id cannot be changed.</summary>
public sealed class BonusStageSceneData : ISceneData
{
    public string SceneName => "S_Bonus";
    public int StageId => 0;

    public void ChangeBonusStageId(int stageId) { }
}
