namespace App;

/// <summary>What a knocked car shows while it flies.</summary>
public sealed class SmashEffect : Component
{
    const int ShownMs = 1000;

    internal SceneObject? effect;

    /// <summary>A second knock does not prolong it.</summary>
    public async Task ShowEffect(CancellationToken cancellation)
    {
        if (!effect.Exists() || effect.Active) return;
        effect.Active = true;
        await Wait.Milliseconds(ShownMs, cancellation);
        effect.Active = false;
    }
}
