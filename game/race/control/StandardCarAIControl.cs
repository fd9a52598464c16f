namespace App;

/// <summary>The driver of a computer car: it chases the steering target that the tracker walks along the course.</summary>
public sealed partial class StandardCarAIControl : Component
{
    /// <summary>After this many seconds of shoving against other cars, it backs off for a moment.</summary>
    const float PatienceSeconds = 1;
    const int EscapeMs = 500;

    /// <summary>Metres by which the target may lie above or below a gliding car.</summary>
    const float GlideHeightTolerance = 5;

    /// <summary>The share of the top speed that is left at full caution, which a bend of the given degrees calls for.</summary>
    internal float m_CautiousSpeedFactor = 0.05f, m_CautiousMaxAngle = 50;

    /// <summary>Degrees of bend that each radian a second of spin counts as.</summary>
    internal float m_CautiousAngularVelocityFactor = 30;

    /// <summary>Steering for each degree off the aim; pedal for each mile an hour off the wanted speed.</summary>
    internal float m_SteerSensitivity = 0.05f, m_AccelSensitivity = 0.04f, m_BrakeSensitivity = 1;

    // A slow drift of aim and throttle keeps the field from driving as one.
    internal float m_LateralWanderDistance = 3, m_LateralWanderSpeed = 0.1f;
    internal float m_AccelWanderAmount = 0.1f, m_AccelWanderSpeed = 0.1f;

    internal bool m_Driving;
    internal SceneObject? m_Target;
    internal RayWheel[] wheels = [];
    internal Kite kite = null!;

    float m_RandomPerlin;
    StandardCarController m_CarController = null!;
    GliderController m_GliderController = null!;
    Body m_Rigidbody = null!;
    Vector3 avoidCollisionDirection;
    float collisionDuration;
    bool isEscaping;

    /// <summary>The line it is on leads through the air.</summary>
    public bool IsMoveAir { get; set; }
    public bool Back { get; set; }
    public float airMoveSpeed { get; set; } = 1.5f;

    public void SetDrivingStatus(bool isDriving) => m_Driving = isDriving;

    public SceneObject? GetTargetTransform() => m_Target;

    public void SetTargetTransform(SceneObject target) => m_Target = target;

    public bool Ground() => wheels.AnyGrounded();

    public bool CanStartGlide() =>
        !kite.IsFlying && IsMoveAir && !m_CarController.IsGrounded && MathF.Abs(TargetHeight) <= GlideHeightTolerance && HasRoomBelow;

    public bool CanFinishGlide() => kite.IsFlying && (m_CarController.IsGrounded || TargetHeight < -GlideHeightTolerance);

    public void CheckGlidingStatus()
    {
        if (CanFinishGlide()) m_GliderController.FinishGlide();
        else if (CanStartGlide()) m_GliderController.StartGlide();
    }

    float TargetHeight => m_Target!.Position.Y - Object.Position.Y;

    bool HasRoomBelow => Physics.Raycast(
        Object.Position + Vector3.Up * StandardCarController.AirRayLift,
        Vector3.Down,
        StandardCarController.RoomToFly,
        LayerMask.All) is null;

    protected override void OnCreate()
    {
        (m_CarController, m_Rigidbody) = (Object.Get<StandardCarController>(), Object.Get<Body>());
        m_GliderController = Object.Get<GliderController>();
        m_RandomPerlin = Dice.Value * 100;
        CollisionEntered.Where(IsWithCar).Subscribe(hit => avoidCollisionDirection = hit.Point - Object.Position).AddTo(this);
        CollisionStayed.Where(IsWithCar).Subscribe(_ => collisionDuration += Clock.Delta).AddTo(this);
    }

    protected override void OnFirstFrame()
    {
        HeedCourseVolumes();
        WatchPlayer();
    }

    protected override void OnPhysicsStep()
    {
        if (!m_Driving || !m_Target.Exists())
        {
            m_CarController.Move(0, 0, 0, 0);
            if (kite.IsFlying) m_GliderController.FinishGlide();
            return;
        }

        CheckGlidingStatus();
        if (collisionDuration >= PatienceSeconds)
        {
            m_CarController.Move(-avoidCollisionDirection.Normalized.X, -1, -1, 0);
            if (!isEscaping) EndEscapeLater().Forget();
        }
        else if (kite.IsFlying)
        {
            m_GliderController.OperateInTheAir(SteeringFor(m_Target), 0);
            m_GliderController.Glide(m_CarController.m_Topspeed, m_CarController.SpeedRate);
        }
        else
        {
            var throttle = ThrottleFor(m_Target);
            m_CarController.Move(SteeringFor(m_Target), throttle, throttle, 0);
        }
    }

    static bool IsWithCar(Collision collision) => collision.Object.Layer == Layer.CAR;

    float Wander(float speed) => Noise.At((float)Clock.Now * speed, m_RandomPerlin);

    float SteeringFor(SceneObject target)
    {
        var aim = target.Position + target.Right * (2 * Wander(m_LateralWanderSpeed) - 1) * m_LateralWanderDistance;
        var local = Object.DirectionToLocal(aim - Object.Position);
        return Math.Clamp(MathF.Atan2(local.X, local.Z) * Maths.RadiansToDegrees * m_SteerSensitivity, -1, 1);
    }

    float ThrottleFor(SceneObject target)
    {
        var (topSpeed, velocity) = (m_CarController.m_Topspeed, m_Rigidbody.Velocity);
        var heading = velocity.Length() > 0.1f * topSpeed ? velocity : Object.Forward;
        var bend = MathF.Max(target.Forward.DegreesTo(heading), m_Rigidbody.Spin.Length() * m_CautiousAngularVelocityFactor);
        var wantedSpeed = Maths.Lerp(topSpeed, topSpeed * m_CautiousSpeedFactor, bend / m_CautiousMaxAngle);
        var shortfall = wantedSpeed - m_CarController.CurrentSpeed;
        var pedal = Math.Clamp(shortfall * (shortfall < 0 ? m_BrakeSensitivity : m_AccelSensitivity), -1, 1);
        return pedal * (1 - m_AccelWanderAmount + Wander(m_AccelWanderSpeed) * m_AccelWanderAmount);
    }

    async Task EndEscapeLater()
    {
        isEscaping = true;
        await Wait.Milliseconds(EscapeMs, DestroyToken);
        (collisionDuration, isEscaping) = (0, false);
    }
}
