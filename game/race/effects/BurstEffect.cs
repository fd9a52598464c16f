namespace App;

/// <summary>Sets off an effect that rides along with the car.</summary>
public abstract class BurstEffect : Component
{
    internal SceneObject effectParent = null!;
    internal Template effect = null!;

    public void ShowEffect() => effect.Instantiate(effectParent.Position, effectParent.Rotation, effectParent);
}

/// <summary>For a dash pad.</summary>
public sealed class DashEffect : BurstEffect;

/// <summary>For an air ring.</summary>
public sealed class SkyDashEffect : BurstEffect;
