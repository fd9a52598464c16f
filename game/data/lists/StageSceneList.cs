using System.Globalization;

namespace App;

/// <summary>The surroundings of a stage.</summary>
public enum StageTheme { Ocean, Nature, Circuit, Ocean_Evening }

/// <summary>Every stage. The order of play is not here but in remote configuration.</summary>
public sealed class StageSceneList(IEnumerable<StageSceneList.StageSceneData> rows)
{
    public IReadOnlyList<StageSceneData> Stages { get; } = [.. rows];

    public sealed record StageSceneData(int Id, string SceneName, StageTheme Theme)
    {
        public string StageName => NameOf(Id);
    }

    /// <summary>"S_007" for stage 7.</summary>
    public static string NameOf(int stageId) => string.Create(CultureInfo.InvariantCulture, $"S_{stageId:D3}");
}
