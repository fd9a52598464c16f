namespace App;

/// <summary>An entry of the debug menu's stage list.</summary>
public sealed record StageData(int stageId, string stageName, string sceneName);
