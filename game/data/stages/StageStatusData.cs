namespace App;

public enum StageStatus { LOCK, UNLOCK, DONE, SIZE }

/// <summary>How far the player is with one place in the order of play.</summary>
public sealed record StageStatusData(int OrderNum, StageStatus Status);
