namespace App;

/// <summary>
/// The physics model of every car. Its driver calls <see cref="Move"/> once a physics step.
/// Speeds are miles an hour unless they say otherwise.
/// </summary>
public sealed partial class StandardCarController : Component
{
    public const float MphPerMetreASecond = 2.2369363f;

    /// <summary>In metres a second.</summary>
    const float TrailSpeed = 20, BoostJumpSpeed = 10;

    /// <summary>The wing needs this many metres of air under the car; the ray for it starts a little above the road.</summary>
    internal const float RoomToFly = 5, AirRayLift = 0.1f;

    /// <summary>The steered front pair, then the rear pair.</summary>
    internal RayWheel[] m_WheelColliders = [];
    internal WheelEffects[] m_WheelEffects = [];
    internal Vector3 m_CentreOfMassOffset;
    internal SceneObject meshParent = null!, carOrigin = null!;
    internal Brumble? brumble;
    internal LayerMask judgeInTheAirMask;
    internal FlashBody flashBody = null!;
    internal float m_Topspeed = 200;

    Body m_Rigidbody = null!;
    GameAVPlayer gameAVPlayer = null!;

    public float CurrentSpeed => m_Rigidbody.Velocity.Length() * MphPerMetreASecond;
    public float MaxSpeed => m_Topspeed;

    /// <summary>The car has passed the goal.</summary>
    public bool Clear { get; set; }

    /// <summary>The number of the last checkpoint it reached.</summary>
    public int CheckNum { get; set; }

    public bool IsGrounded { get; private set; }

    public bool CanFly =>
        Physics.Raycast(carOrigin.Position + Vector3.Up * AirRayLift, Vector3.Down, RoomToFly, judgeInTheAirMask) is null;

    public bool IsPlayer => Object.Tag == Tag.PLAYER;

    public bool isShowTrail() => m_Rigidbody.Velocity.Length() >= TrailSpeed;

    public void SetTopspeedForAI(float speed) => m_Topspeed = speed;

    /// <summary>The launch from a ramp, whichever way the ramp took its direction.</summary>
    public void BoostJump(bool isPlayerForwardAcc, Vector3 direction)
    {
        m_Rigidbody.Push(direction * BoostJumpSpeed, ForceKind.VelocityChange);
        m_Rigidbody.Spin = Vector3.Zero;
    }

    public void FlashBody() => flashBody.FlashStart([.. meshParent.AllInTree<Renderer>()]);

    protected override void OnCreate()
    {
        m_Rigidbody = Object.Get<Body>();
        gameAVPlayer = Object.Add<GameAVPlayer>();
        CollisionEntered.Subscribe(OnContact).AddTo(this);
    }

    protected override void OnFirstFrame()
    {
        var status = GameStatusManager.Instance();
        m_Rigidbody.CentreOfMass = IsPlayer ? carOrigin.LocalPosition : m_CentreOfMassOffset;
        m_CurrentTorque = m_FullTorqueOverAllWheels * (1 - m_TractionControl);
        enableInertia = status.EnableInertia;
        this.Once(() => Clear, StopBeingKnocked);
        if (!IsPlayer) return;

        highSpeedSteering = status.HighSpeedSteering;
        this.Once(() => Clear, () => ClearProcessing(DestroyToken).Forget());
        this.Once(() => status.StartDash, StartDashIdling);
        this.Watch(() => boostDashTimer.isDash).Skip(1).Subscribe(SwitchDash).AddTo(this);
    }

    protected override void OnFrame()
    {
        IsGrounded = m_WheelColliders.AnyGrounded();
        if (!IsGrounded) StopSkidSounds();
    }

    /// <summary>Past the goal nobody calls <see cref="Move"/> any more, so the engine is wound down here.</summary>
    async Task ClearProcessing(CancellationToken cancellation)
    {
        StopSkidSounds();
        for (; Revs > 0; Revs = MathF.Max(0, Revs - Clock.Delta)) await Wait.NextFrame(cancellation);
    }
}
