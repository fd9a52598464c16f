namespace App;

// One physics step of the driving model: steering, drive, drag and the speed cap.
public sealed partial class StandardCarController
{
    const float KphPerMetreASecond = 3.6f;
    const float PedalDeadZone = 0.2f;

    /// <summary>Above this speed the steering no longer tightens with falling speed.</summary>
    const float HighSpeed = 50;

    /// <summary>Below this speed a car without input stops dead.</summary>
    const float CrawlSpeed = 10;
    const float TopReverseSpeed = 20;

    /// <summary>Degrees between nose and velocity within which the car counts as going forward.</summary>
    const float ForwardCone = 50;

    /// <summary>Reduced steering beyond which the car gets no push, and beyond which it is turned on the spot.</summary>
    const float SharpSteering = 0.4f, PivotSteering = 0.5f;
    const float PivotDegreesPerSecond = 150;

    /// <summary>A greater turn in one step, in degrees, is a spin or a respawn, which the velocity must not follow.</summary>
    const float GreatestHelpedTurn = 10;

    /// <summary>The share of the torque that reaches the road.</summary>
    const float DriveEfficiency = 0.66f;

    internal CarDriveType m_CarDriveType = CarDriveType.FourWheelDrive;
    internal SpeedType m_SpeedType = SpeedType.MPH;
    internal float m_MaximumSteerAngle, highSpeedSteering = 0.08f;

    /// <summary>The share of the body's turn that the velocity makes too.</summary>
    internal float m_SteerHelper;
    internal float m_FullTorqueOverAllWheels, m_ReverseTorque, m_BrakeTorque;

    /// <summary>Newtons for each metre a second.</summary>
    internal float m_Downforce = 100;
    internal float defaultDragVal = 0.02f;

    /// <summary>What each step leaves of the velocity of a coasting car, when inertia is switched off.</summary>
    internal float velocityDecreaseRate;

    readonly float m_MaxHandbrakeTorque = float.MaxValue;
    float m_SteerAngle, m_OldRotation;
    bool enableInertia;

    public float SteeringInput { get; private set; }
    public float AccelInput { get; private set; }
    public float BrakeInput { get; private set; }
    public float CurrentSteerAngle => m_SteerAngle;

    Span<RayWheel> DrivenWheels => m_CarDriveType switch
    {
        CarDriveType.FrontWheelDrive => m_WheelColliders.AsSpan(..2),
        CarDriveType.RearWheelDrive => m_WheelColliders.AsSpan(2..),
        _ => m_WheelColliders,
    };

    /// <summary>Throttle and brake may share one axis: <paramref name="footbrake"/> acts when it is negative.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        if (!brumble.Exists()) return;
        if (IsPlayer || !DashStandBy) PoseWheels(brumble);
        (SteeringInput, AccelInput, BrakeInput) = (Math.Clamp(steering, -1, 1), Maths.Clamp01(accel), Maths.Clamp01(-footbrake));

        var reducedSteering = Steer();
        HelpSteering();
        var (throttle, brake) = (AccelInput < PedalDeadZone ? 0 : AccelInput, BrakeInput < PedalDeadZone ? 0 : BrakeInput);
        Drive(throttle, brake);
        if (IsGrounded)
        {
            if (MathF.Abs(reducedSteering) <= SharpSteering) Push(throttle, brake);
            ApplyDrag(reducedSteering);
        }
        CapSpeed();
        if (handbrake > 0) PullHandbrake(Maths.Clamp01(handbrake));
        CalculateRevs();
        ChangeGear();
        m_Rigidbody.Push(-Object.Up * m_Downforce * m_Rigidbody.Velocity.Length());
        if (IsPlayer) SoundSkids();
        ControlTraction();
    }

    // In the car's own space, so that where the car lies in the world, which has just changed, need not be worked out.
    void PoseWheels(Brumble model)
    {
        for (var i = 0; i < m_WheelColliders.Length; i++)
        {
            var (position, rotation) = m_WheelColliders[i].PoseIn(Object);
            model.wheels[i].Move(Object, position, rotation);
        }
    }

    /// <summary>Gives the steering as reduced for the speed.</summary>
    float Steer()
    {
        var factor = CurrentSpeed > HighSpeed ? highSpeedSteering : MathF.Pow(0.951f, CurrentSpeed) * 0.997f;
        var reduced = factor * SteeringInput * 0.9f;
        m_WheelColliders[0].SteerAngle = m_WheelColliders[1].SteerAngle = m_SteerAngle = m_MaximumSteerAngle * reduced;
        if (MathF.Abs(reduced) > PivotSteering)
        {
            var aim = Quaternion.Euler(Object.Euler + Object.Up * PivotDegreesPerSecond * reduced);
            Object.Rotation = Maths.Slerp(Object.Rotation, aim, Clock.Delta);
        }
        return reduced;
    }

    void HelpSteering()
    {
        if (!Array.TrueForAll(m_WheelColliders, static wheel => wheel.IsGrounded)) return;
        var yaw = Object.Euler.Y;
        var turn = Maths.DeltaAngle(m_OldRotation, yaw);
        m_OldRotation = yaw;
        if (MathF.Abs(turn) >= GreatestHelpedTurn) return;
        var lag = NoseAheadOfTravel();
        var help = Math.Clamp(turn * m_SteerHelper, MathF.Min(0, lag), MathF.Max(0, lag));
        m_Rigidbody.Velocity = Quaternion.Around(Vector3.Up, help) * m_Rigidbody.Velocity;
    }

    /// <summary>
    /// Degrees from the way the car goes round to the way it points, or to its tail when it backs. The help turns the
    /// velocity towards the nose and no further: a rail throws the velocity further round than the nose, the tyres then
    /// swing the nose after it, and velocity dragged along with the nose would keep ahead of it and swing the car round.
    /// </summary>
    float NoseAheadOfTravel()
    {
        var travel = Object.DirectionToLocal(m_Rigidbody.Velocity);
        if (travel.Z < 0) travel = -travel;
        return -MathF.Atan2(travel.X, travel.Z) * Maths.RadiansToDegrees;
    }

    void Drive(float throttle, float brake)
    {
        var share = m_CarDriveType == CarDriveType.FourWheelDrive ? 0.5f * DriveEfficiency : 1;

        // Reversing drives all four wheels, and must not linger on those that only roll.
        foreach (var wheel in m_WheelColliders) wheel.MotorTorque = 0;
        foreach (var wheel in DrivenWheels) wheel.MotorTorque = throttle * m_CurrentTorque * share;

        var isGoingForward = CurrentSpeed > 0 && Object.Forward.DegreesTo(m_Rigidbody.Velocity) < ForwardCone;
        foreach (var wheel in m_WheelColliders)
        {
            if (isGoingForward) wheel.BrakeTorque = brake * brake * m_BrakeTorque;
            else if (brake > 0) (wheel.BrakeTorque, wheel.MotorTorque) = (0, -brake * m_ReverseTorque * DriveEfficiency);
        }
    }

    /// <summary>Most of the car's pace comes from here, not from its tyres.</summary>
    void Push(float throttle, float brake)
    {
        var isReversing = CurrentSpeed < TopReverseSpeed && brake > 0.9f && Vector3.Dot(m_Rigidbody.Velocity, Object.Forward) < 0;
        var acceleration = isReversing
            ? (TopReverseSpeed - CurrentSpeed) * brake * -5
            : (m_Topspeed - CurrentSpeed) * throttle * throttle * 0.5f;
        m_Rigidbody.Push(Object.Forward * acceleration, ForceKind.Acceleration);
    }

    void ApplyDrag(float reducedSteering)
    {
        var (speed, drivingDrag) = (CurrentSpeed, 4 * defaultDragVal);
        var isDriving = !IsPlayer || (AccelInput > 0 && speed > CrawlSpeed);
        if (isDriving) m_Rigidbody.Drag = drivingDrag + reducedSteering * reducedSteering * speed * 0.2f;
        else m_Rigidbody.Drag = BrakeInput > 0 ? drivingDrag + speed * 0.05f * BrakeInput : defaultDragVal;

        if (!(IsIdle(SteeringInput) && IsIdle(AccelInput) && IsIdle(BrakeInput))) return;
        if (speed < CrawlSpeed) m_Rigidbody.Velocity = Vector3.Zero;
        else if (!enableInertia) m_Rigidbody.Velocity *= velocityDecreaseRate;

        static bool IsIdle(float input) => MathF.Floor(input * 100) == 0;
    }

    void CapSpeed()
    {
        SpeedRate = Math.Clamp(SpeedRate, 1, maxSpeedRate);
        var velocity = m_Rigidbody.Velocity * SpeedRate;
        var cap = m_SpeedType == SpeedType.MPH ? m_Topspeed / MphPerMetreASecond * SpeedRate : m_Topspeed / KphPerMetreASecond;
        m_Rigidbody.Velocity = velocity.Length() > cap ? velocity.Normalized * cap : velocity;
        if (SpeedRate > 1 && !Dash) SpeedRate -= Clock.PhysicsStep;
    }

    void PullHandbrake(float amount)
    {
        foreach (var wheel in m_WheelColliders) wheel.BrakeTorque = amount * m_MaxHandbrakeTorque;
    }
}
