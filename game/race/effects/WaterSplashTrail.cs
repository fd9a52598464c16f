namespace App;

/// <summary>An emitter, and how many particles it gives for each metre while splashing.</summary>
public sealed record EffectInfo(ParticleEmitter Particle, int Value);

/// <summary>The spray behind a car on a wet road.</summary>
public sealed class WaterSplashTrail : Component
{
    internal StandardCarController player = null!;
    internal List<EffectInfo> effects = [];

    public void Splash(bool splash)
    {
        foreach (var effect in effects) effect.Particle.RateOverDistance = splash ? effect.Value : 0;
    }

    protected override void OnFrame()
    {
        if (player.IsGrounded && !player.isShowTrail()) Splash(false);
    }
}
