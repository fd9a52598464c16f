namespace App;

/// <summary>What the title and game scenes start from.</summary>
public sealed record GameStatusData(StageSceneList StageList);
