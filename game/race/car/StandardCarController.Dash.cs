namespace App;

// The dash that pads and rings give, and the rewarded dash off the start line. Only the player's car makes either.
public sealed partial class StandardCarController
{
    const string EngineMountPath = "Meshes/Brumble/Armature/root/move";

    /// <summary>A dashing car is this many times heavier, and ploughs through the field.</summary>
    const float DashWeight = 10;

    /// <summary>In metres a second squared, for one step.</summary>
    const float DashKick = 750;

    const int IgnitionMs = 400, LaunchMs = 800, AfterglowMs = 200;

    internal float maxSpeedRate = 1.7f;
    internal BoostDashTimer boostDashTimer = null!;
    internal Template startDashWind = null!, boostEngine = null!;
    internal Vector3 engineGeneratePos;

    SceneObject? engine;

    /// <summary>Multiplies the top speed: held at its greatest during a dash, then sinking back to 1.</summary>
    public float SpeedRate { get; private set; } = 1;
    public bool Dash { get; private set; }

    /// <summary>The start-dash engine is idling on the grid.</summary>
    public bool DashStandBy { get; private set; }

    /// <summary>The start signal has let the car go.</summary>
    public bool IsLetGo { get; private set; }

    public bool CanBoost() => !Dash && !DashStandBy;

    public void BoostDash()
    {
        if (CanBoost()) boostDashTimer.StartDash();
    }

    /// <summary>Lets the car go at the start signal, once: a second call would free a car that its start dash still holds.</summary>
    public void StartProcessing()
    {
        if (IsLetGo) return;
        IsLetGo = true;
        if (GameStatusManager.Instance().StartDash) StartDash(DestroyToken).Forget(Log.Exception);
        else m_Rigidbody.Frozen = Freeze.None;
    }

    void SwitchDash(bool isOn)
    {
        if (isOn) DashStart();
        else DashEnd();
    }

    void DashStart()
    {
        if (Dash) return;
        (Dash, SpeedRate) = (true, maxSpeedRate);
        m_Rigidbody.Push(Object.Forward * DashKick, ForceKind.Acceleration);
        m_Rigidbody.Mass *= DashWeight;
    }

    void DashEnd()
    {
        if (!Dash) return;
        Dash = false;
        m_Rigidbody.Mass /= DashWeight;
    }

    void StartDashIdling()
    {
        brumble!.animator.Enabled = true;
        brumble.animator.Fire(Const.BIKE_ANIMATOR_STANDBY_PARAM);
        engine = boostEngine.Instantiate(Object.Child(EngineMountPath));
        engine.LocalPosition = engineGeneratePos;
        foreach (var wheel in brumble.wheels) wheel.StartSparkEffect();
        DashStandBy = true;
    }

    async Task StartDash(CancellationToken cancellation)
    {
        if (!DashStandBy) StartDashIdling();
        Dash = true;
        GameStatusManager.Instance().ChangeStartDashStatus(false);
        await Wait.Milliseconds(IgnitionMs, cancellation);

        m_Rigidbody.Frozen = Freeze.Rotation;
        m_Rigidbody.Mass *= DashWeight;
        SpeedRate = maxSpeedRate;
        m_Rigidbody.Velocity = Object.Forward * (m_Topspeed / MphPerMetreASecond * SpeedRate);
        EndStandBy();
        var dashWind = startDashWind.Instantiate(gameAVPlayer.Object.Position, Quaternion.Identity, Object);
        FireEngine(engine!);
        await Wait.Milliseconds(LaunchMs, cancellation);

        m_Rigidbody.Frozen = Freeze.None;
        m_Rigidbody.Mass /= DashWeight;
        dashWind.Destroy();
        await Wait.Milliseconds(AfterglowMs, cancellation);
        Dash = false;
    }

    void EndStandBy()
    {
        foreach (var wheel in brumble!.wheels) wheel.StopSparkEffect();
        brumble.animator.Fire(Const.BIKE_ANIMATOR_IDLE_PARAM);
        brumble.animator.Enabled = false;
        DashStandBy = false;
    }

    static void FireEngine(SceneObject engine)
    {
        var animator = engine.Get<Animator>();
        animator.SetFlag(BoostEngine.StartFlag, true);
        engine.Child(BoostEngine.EffectName).Active = true;
        engine.Once(() => animator.StateName == BoostEngine.SpentState, engine.Destroy);
    }
}
