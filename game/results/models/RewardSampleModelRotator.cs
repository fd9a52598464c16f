namespace App;

/// <summary>Turns its object about the vertical for as long as it lives.</summary>
public sealed class RewardSampleModelRotator : Component
{
    internal float rotateDuration = 5;

    protected override void OnFirstFrame() => Object.TurnEndlessly(rotateDuration);
}
