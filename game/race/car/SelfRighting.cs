namespace App;

/// <summary>Keeps a car from landing on its nose or roof, where nothing else would ever free it.</summary>
public sealed class SelfRighting : Component
{
    /// <summary>Degrees that are left alone: of tilt, for ramps, banks and the lean of a glide; and of flying sideways.</summary>
    const float FreeTilt = 18, FreeYaw = 12;

    /// <summary>Radians a second squared for each radian beyond that, and for each radian a second of tumbling.</summary>
    const float Stiffness = 40, Damping = 7;

    /// <summary>Slower than this, in metres a second, a car has no direction of travel to speak of.</summary>
    const float TravelSpeed = 10;

    internal RayWheel[] wheels = [];

    /// <summary>Also turns the nose back into the wind, so that a knocked car does not come down facing the edge.</summary>
    internal bool facesTravel;

    Body body = null!;

    protected override void OnCreate() => body = Object.Get<Body>();

    protected override void OnPhysicsStep()
    {
        if (Array.TrueForAll(wheels, static wheel => wheel.Contact.Normal.Y > 0.5f)) return;
        Restore(Object.Up, Vector3.Up, FreeTilt, body.Spin.OnPlane(Vector3.Up));
        var travel = body.Velocity.OnPlane(Vector3.Up);
        if (!facesTravel || wheels.AnyGrounded() || travel.Length() < TravelSpeed) return;
        Restore(Object.Forward.OnPlane(Vector3.Up), travel, FreeYaw, body.Spin * Vector3.Up);
    }

    void Restore(Vector3 actual, Vector3 wanted, float freeDegrees, Vector3 spin)
    {
        var excess = (actual.DegreesTo(wanted) - freeDegrees) * Maths.DegreesToRadians;
        if (excess <= 0) return;
        var turn = Quaternion.Between(actual, wanted);
        body.Twist(new Vector3(turn.X, turn.Y, turn.Z).Normalized * excess * Stiffness - spin * Damping, ForceKind.Acceleration);
    }
}
