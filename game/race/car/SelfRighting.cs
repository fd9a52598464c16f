namespace App;

/// <summary>Keeps a car from landing on its nose or roof, where nothing else would ever free it.</summary>
public sealed class SelfRighting : Component
{
    /// <summary>Degrees of tilt that are left alone: ramps, banks and the lean of a glide.</summary>
    const float FreeTilt = 18;

    /// <summary>Radians a second squared for each radian beyond that, and for each radian a second of tumbling.</summary>
    const float Stiffness = 40, Damping = 7;

    internal RayWheel[] wheels = [];

    Body body = null!;

    protected override void OnCreate() => body = Object.Get<Body>();

    protected override void OnPhysicsStep()
    {
        var excess = (Object.Up.DegreesTo(Vector3.Up) - FreeTilt) * Maths.DegreesToRadians;
        if (excess <= 0 || Array.TrueForAll(wheels, static wheel => wheel.Contact.Normal.Y > 0.5f)) return;
        var axis = Vector3.Cross(Object.Up, Vector3.Up).Normalized;
        if (axis == Vector3.Zero) axis = Object.Forward;
        body.Twist(axis * excess * Stiffness - body.Spin.OnPlane(Vector3.Up) * Damping, ForceKind.Acceleration);
    }
}
