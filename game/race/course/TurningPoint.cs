namespace App;

/// <summary>A trigger volume that dulls the steering of the leading computer drivers, so that they run wide.</summary>
public sealed class TurningPoint : Component
{
    const float SensitivityStep = 0.1f;

    internal int chanceRate, sensitivity, targetRank;

    public float CanceRate => chanceRate;
    public float Sensitivity => sensitivity;

    public bool IsTargetRank(int rank) => targetRank >= rank;

    /// <summary>Only a draw of exactly 0 spares a driver, so in practice only a chance rate of 0 does.</summary>
    public bool IsDoNotting() => Dice.Range(0f, chanceRate) == 0;

    /// <summary>A random factor on the driver's steering.</summary>
    public float GetSensitivity() => Dice.Range(1, sensitivity + 1) * SensitivityStep;
}
