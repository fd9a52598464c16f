namespace App;

/// <summary>Turns steadily about its own z axis.</summary>
public sealed class RotateBar : Component
{
    /// <summary>Degrees a second.</summary>
    internal float speed;

    protected override void OnFrame() => Object.Rotate(0, 0, speed * Clock.Delta);
}
