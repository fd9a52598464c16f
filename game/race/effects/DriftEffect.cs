namespace App;

/// <summary>Smoke from the tyres while the car steers hard on the ground.</summary>
public sealed class DriftEffect : Component
{
    const float DriftDegrees = 2.5f;

    internal StandardCarController carController = null!;
    internal SceneObject effect = null!;

    protected override void OnFrame()
    {
        var angle = MathF.Abs(carController.CurrentSteerAngle);
        if (angle < DriftDegrees || !carController.IsGrounded) effect.Active = false;
        else if (angle > DriftDegrees) effect.Active = true;
    }
}
