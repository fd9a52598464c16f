namespace App;

/// <summary>Spins its body up about its forward axis, until the body's drag holds it.</summary>
public sealed class Cylinder : Component
{
    Body rb = null!;

    protected override void OnCreate() => rb = Object.Get<Body>();

    protected override void OnPhysicsStep() => rb.Twist(Object.Forward, ForceKind.Acceleration);
}
