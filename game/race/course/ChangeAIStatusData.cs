namespace App;

/// <summary>A trigger volume inside which computer drivers use other tuning. Such volumes must not overlap.</summary>
public sealed class ChangeAIStatusData : Component
{
    internal float cautiousSpeedFactor, steerSensitivity, targetThreshold;

    public float SpeedFactor => cautiousSpeedFactor;
    public float SteerSensitivity => steerSensitivity;
    public float TargetThreshold => targetThreshold;
}
