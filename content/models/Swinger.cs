namespace Content;

/// <summary>Rocks a part of a model to and fro about its own axes: a beating wing, a wagging tail.</summary>
public sealed class Swinger : Component
{
    Quaternion rest;
    float swings;

    public Vector3 Degrees { get; set; }
    public float SwingsPerSecond { get; set; } = 1;

    protected override void OnCreate() => rest = Object.LocalRotation;

    protected override void OnFrame()
    {
        swings = (swings + SwingsPerSecond * Clock.Delta) % 1;
        Object.LocalRotation = rest * Quaternion.Euler(Degrees * MathF.Sin(swings * MathF.Tau));
    }
}
