namespace App;

/// <summary>Carries a car through the air while its wing is open.</summary>
public sealed class GliderController : Component
{
    // Opening the wing thickens the air step by step, which is what holds the car up.
    const float FallingDrag = 0.2f, DragGainPerStep = 0.25f, FullDrag = 10;
    const float FallingSpinDrag = 0.05f, GlidingSpinDrag = 3;

    const float LiftShareOfWeight = 0.05f;
    const float LevellingPerSecond = 7;

    /// <summary>In metres a second squared, for one step.</summary>
    const float RingKick = 1000;

    /// <summary>The yaw and bank at full stick in y and z, in radians a second squared.</summary>
    internal Vector3 addedAngle;
    internal Kite kite = null!;
    internal Body rb = null!;

    /// <summary>Thrust along the nose, in metres a second squared.</summary>
    internal float glideSpeed = 50;
    internal float maxRate = 3, attenuationRate = 2;

    public void StartGlide()
    {
        kite.StartGlide();
        rb.SpinDrag = GlidingSpinDrag;
    }

    public void FinishGlide()
    {
        kite.FinishGlide();
        (rb.Drag, rb.SpinDrag, rb.Spin) = (FallingDrag, FallingSpinDrag, Vector3.Zero);
    }

    /// <summary>Once a physics step. The car settles at a third of its top speed's miles an hour, in metres a second.</summary>
    public void Glide(float topSpeed, float speedRate)
    {
        rb.Drag = Math.Clamp(rb.Drag + DragGainPerStep, FallingDrag, FullDrag);
        var flat = Object.Forward.OnPlane(Vector3.Up);
        var againstDrag = topSpeed * speedRate / 3 * rb.Drag / (1 - rb.Drag * Clock.PhysicsStep);
        rb.Push(flat * againstDrag - Physics.Gravity * LiftShareOfWeight + Object.Forward * glideSpeed, ForceKind.Acceleration);
        Object.Rotation = Maths.Slerp(Object.Rotation, Quaternion.Facing(flat), Clock.PhysicsStep * LevellingPerSecond);
    }

    /// <summary>Once a physics step. Only the sideways input counts.</summary>
    public void OperateInTheAir(float inputX, float inputY)
    {
        rb.Spin = Vector3.Zero;
        rb.TwistLocal(new(0, addedAngle.Y * inputX, -addedAngle.Z * inputX), ForceKind.Acceleration);
        var towardsLevel = Vector3.Cross(Object.Right, Object.Right.OnPlane(Vector3.Up).Normalized);
        rb.Twist(towardsLevel * addedAngle.Y * 2, ForceKind.Acceleration);
    }

    public void BoostDash() => rb.Push(Object.Forward * RingKick, ForceKind.Acceleration);
}
