namespace App;

/// <summary>The rocket that is strapped to the player's car for the start dash.</summary>
public sealed class BoostEngine : Component
{
    public const string EffectName = "BoostEffect", StartFlag = "start", SpentState = "Idle";

    internal SceneObject effect = null!;
    internal float scaleDuration = 0.5f;

    public void ScaleEffect() => effect.TweenScale(0, scaleDuration);
}
