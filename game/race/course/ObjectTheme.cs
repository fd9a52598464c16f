namespace App;

/// <summary>On the root of an environment: which theme it is, and the splash of a car that falls into it.</summary>
public sealed class ObjectTheme : Component
{
    internal StageTheme theme;
    internal Template deathEffect = null!;

    public StageTheme Theme => theme;
    public Template DeathEffect => deathEffect;
}
