namespace App;

/// <summary>Opens a camera's view on a screen taller than it was set up for, so that it sees as far to each side.</summary>
public sealed class FieldOfViewController : Component
{
    internal float baseWidth = 1080, baseHeight = 1920;

    protected override void OnCreate()
    {
        var camera = Object.Get<Camera>();
        var tallness = MathF.Max(Screen.Height / baseHeight * (baseWidth / Screen.Width), 1);
        var slope = MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians);
        camera.FieldOfView = 2 * MathF.Atan(tallness * slope) * Maths.RadiansToDegrees;
    }
}
