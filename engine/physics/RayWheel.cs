namespace Engine;

/// <summary>Where a wheel meets the ground. All zero in the air. A slip of 1 is twice what the tyre can hold, or more.</summary>
public readonly record struct WheelContact(Vector3 Point, Vector3 Normal, float ForwardSlip, float SidewaysSlip);

/// <summary>
/// A sprung wheel that feels for scenery with a ray and carries the body above it. Its object marks the hub of the wheel
/// at rest. Spring and tyre are given per kilogram and solved as soft constraints, so no mass or speed upsets them.
/// It trips triggers, but nothing collides with it.
/// </summary>
public sealed class RayWheel : Collider
{
    const float Step = Clock.PhysicsStep;

    /// <summary>Below this speed, in metres a second, a slip angle means nothing and the tyre simply holds.</summary>
    const float CreepSpeed = 0.5f;

    /// <summary>How fast a wheel that has bottomed out is lifted clear, as a share of the overlap each step.</summary>
    const float BumpStopRecovery = 0.2f;

    /// <summary>The cosine of the steepest slope that counts as ground, seen from the body.</summary>
    const float SteepestGround = 0.4f;

    Row spring, bumpStop, sideways, brake;
    Vector3 lever;
    float compression, rollDegrees, rollSpeed;

    public float Radius { get; set; } = 0.3f;

    /// <summary>How far the hub moves up or down from rest, in metres.</summary>
    public float Travel { get; set; } = 0.2f;

    /// <summary>The spring's natural frequency in hertz, and its damping as a share of the critical.</summary>
    public float Frequency { get; set; } = 2.5f;
    public float Damping { get; set; } = 0.8f;

    /// <summary>Sideways acceleration for each radian of slip angle, in metres a second squared.</summary>
    public float Cornering { get; set; } = 300;

    /// <summary>The most acceleration the tyre passes on, along or across, in metres a second squared.</summary>
    public float Grip { get; set; } = 30;

    /// <summary>These three hold until they are written again. Torques are newton metres, the angle is degrees to the right.</summary>
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float SteerAngle { get; set; }

    /// <summary>As of the last physics step.</summary>
    public WheelContact Contact { get; private set; }

    public bool IsGrounded => Contact.Normal != Vector3.Zero;

    /// <summary>Where to draw the wheel, sprung, steered and rolling, in the space of an object that holds it.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseIn(SceneObject holder) =>
        Object.PoseIn(holder, Vector3.Up * compression, Steering * Quaternion.Around(Vector3.Right, rollDegrees));

    internal override Hull Hull => new(Vector3.Zero, Vector3.Zero, Radius);

    Quaternion Steering => Quaternion.Around(Vector3.Up, SteerAngle);

    /// <summary>The ray starts well above the hub, so that a hard landing cannot put its start under the road.</summary>
    float Lead => Travel + 2 * Radius;

    /// <summary>Where the wheel's ray starts, and how far down it feels.</summary>
    internal (Vector3 Origin, float Length) Ray => (Object.Position + Object.Up * Lead, Lead + Radius + Travel);

    internal Bounds RayBounds
    {
        get
        {
            var (origin, length) = Ray;
            var end = origin - Object.Up * length;
            return new(Vector3.Min(origin, end), Vector3.Max(origin, end));
        }
    }

    internal void FindGround(float load)
    {
        rollDegrees = (rollDegrees + rollSpeed / Radius * Step * Maths.RadiansToDegrees) % 360;

        var (origin, length) = Ray;
        var up = Object.Up;
        var found = Simulation.Current.Rays.Scenery(origin, -up, length, Object.LayerBit);
        if (found is not { } hit || Vector3.Dot(hit.Normal, up) < SteepestGround)
        {
            (Contact, compression) = (default, Maths.MoveTowards(compression, -Travel / 2, Step));
            return;
        }

        var squeeze = Lead + Radius - hit.Distance;
        compression = MathF.Min(squeeze, Travel);
        lever = hit.Point - Body!.WorldCentre;
        PrepareSuspension(hit.Normal, squeeze, load);
        var (forwardSlip, sidewaysSlip) = PrepareTyre(hit.Normal, load);
        Contact = new(hit.Point, hit.Normal, forwardSlip, sidewaysSlip);
    }

    internal void Solve()
    {
        if (!IsGrounded) return;
        spring.Solve(Body!, lever);
        bumpStop.Solve(Body!, lever);
        sideways.Solve(Body!, lever);
        brake.Solve(Body!, lever);
    }

    void PrepareSuspension(Vector3 normal, float squeeze, float load)
    {
        var pulsation = MathF.Tau * Frequency;
        var stiffness = pulsation * pulsation;
        var resistance = 2 * Damping * pulsation + stiffness * Step;
        var lift = stiffness * squeeze - Physics.Gravity.Y;
        var yield = Body!.Yield(lever, normal);
        spring = new(normal, yield, lift / resistance, 1 / (resistance * load * Step), 0, float.MaxValue);

        var overlap = squeeze - Travel;
        bumpStop = new(normal, yield, overlap / Step * (overlap > 0 ? BumpStopRecovery : 1), 0, 0, float.MaxValue);
    }

    (float Forward, float Sideways) PrepareTyre(Vector3 normal, float load)
    {
        var heading = (Object.Rotation * Steering * Vector3.Forward).OnPlane(normal).Normalized;
        var across = Vector3.Cross(normal, heading);
        var velocity = Body!.VelocityAt(lever);
        rollSpeed = Vector3.Dot(velocity, heading);

        var hold = Grip * load * Step;
        var (drive, braking) = (MotorTorque / Radius * Step, BrakeTorque / Radius * Step);
        Body.Strike(lever, heading * Math.Clamp(drive, -hold, hold));
        var stop = MathF.Min(braking, hold);
        brake = new(heading, Body.Yield(lever, heading), 0, 0, -stop, stop);

        var resistance = Cornering / MathF.Max(MathF.Abs(rollSpeed), CreepSpeed) * load * Step;
        sideways = new(across, Body.Yield(lever, across), 0, 1 / resistance, -hold, hold);

        var wanted = drive - MathF.CopySign(MathF.Min(braking, MathF.Abs(rollSpeed) * load), rollSpeed);
        return (Slip(wanted, hold), Slip(Vector3.Dot(velocity, across) * resistance, hold));
    }

    static float Slip(float wanted, float hold) => Math.Clamp(wanted / hold / 2, -1, 1);

    /// <summary>Brings the contact's speed along one direction towards a target, with a bounded total impulse.</summary>
    struct Row(Vector3 direction, float yield, float targetSpeed, float softness, float least, float most)
    {
        float total;

        public void Solve(Body body, Vector3 lever)
        {
            if (yield <= 0 || most <= 0) return;
            var shortfall = targetSpeed - Vector3.Dot(body.VelocityAt(lever), direction) - softness * total;
            var next = Math.Clamp(total + shortfall / (yield + softness), least, most);
            if (next != total) body.Strike(lever, direction * (next - total));
            total = next;
        }
    }
}
