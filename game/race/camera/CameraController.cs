using Device;

namespace App;

/// <summary>The chase camera. It trails the car, and turns with it unless the car spins.</summary>
public sealed class CameraController : PivotBasedCameraRig
{
    /// <summary>Farther than this from the car, in metres, the rig hurries after it.</summary>
    const float CatchUpDistance = 20, CatchUpPerSecond = 10;

    /// <summary>A car that falls this steeply (a cosine) and this fast (metres a second) is followed however it spins.</summary>
    const float SteepFall = 0.7f, FallSpeed = 5;

    /// <summary>The share of the gap that closes in a second.</summary>
    internal float moveSpeed = 10, turnSpeed = 15;
    internal Vector3 offset = new(0, 0.5f, -10);

    /// <summary>In degrees a second.</summary>
    internal float followRotThresholdOnTheGround = 200, followRotThresholdInTheAir = 90;

    /// <summary>The rig stays above this height, and so out of the sea.</summary>
    internal float lowerLimitHeight = 5;
    internal float lookDownwardThresholdVel = 10;

    internal SceneObject speedEffect = null!;
    internal ParticleEmitter speedParticle = null!;
    internal Vector3 speedFXPositionInTheAir = new(0, -0.691f, 12.2f), speedFXPositionOnGround = new(0, 2.62f, 11.7f);
    internal float defaultSpeedFXRate = 80, speedFXRateWhileAcceleration = 300;

    RayWheel[] wheels = [];
    float lastFlatAngle;

    public Vector3 Offset { get => offset; set => offset = value; }

    /// <summary>The last trigger that the car entered was a dead zone.</summary>
    public bool targetDead { get; private set; }

    Vector3 OffsetInUse => !Debug.isDebugBuild ? offset : new(
        Preferences.GetFloat(Const.CAMERA_OFFSET_X_PREFS, offset.X),
        Preferences.GetFloat(Const.CAMERA_OFFSET_Y_PREFS, offset.Y),
        Preferences.GetFloat(Const.CAMERA_OFFSET_Z_PREFS, offset.Z));

    /// <summary>Whether a dead zone lies close under the car.</summary>
    public bool FollowDownward()
    {
        List<RayHit> hits = [];
        Physics.RaycastAll(Target!.Child(Const.CAR_ORIGIN_NAME).Position, Vector3.Down, lowerLimitHeight, LayerMask.All, hits);
        return hits.Count > 0 && hits.MinBy(hit => hit.Distance).Collider.Object.Tag == Tag.DEAD_ZONE;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        this.Watch(() => Target.Exists() && Target.ShowsKite() && Target.Position.Y > lowerLimitHeight)
            .Subscribe(ShowSpeed).AddTo(this);
    }

    protected override void FindAndTargetPlayer()
    {
        var previous = Target;
        base.FindAndTargetPlayer();
        if (Target is not { } car || car == previous) return;
        wheels = [.. car.AllInTree<RayWheel>()];
        car.TriggerEntered.Subscribe(volume => targetDead = volume.Object.Tag == Tag.DEAD_ZONE).AddTo(this);
        car.TriggerStayed.Where(IsBooster).Subscribe(_ => speedParticle.RateOverTime = speedFXRateWhileAcceleration).AddTo(this);
        car.TriggerLeft.Where(IsBooster).Subscribe(_ => speedParticle.RateOverTime = defaultSpeedFXRate).AddTo(this);

        static bool IsBooster(Collider volume) => volume.Object.Tag == Tag.ACCELERATOR;
    }

    protected override void FollowTarget(float deltaTime)
    {
        var (car, point, forward) = (Target!, targetPoint!.Position, targetPoint.Forward);
        var flatAngle = MathF.Atan2(forward.X, forward.Z) * Maths.RadiansToDegrees;
        var spinRate = MathF.Abs(Maths.DeltaAngle(lastFlatAngle, flatAngle)) / deltaTime;
        lastFlatAngle = flatAngle;

        // Looking down a slope shows the road; looking up one would show the sky.
        var pitch = Maths.DeltaAngle(0, car.LocalEuler.X);
        if (pitch < 0) forward = Quaternion.Around(car.Right, -pitch) * forward;

        Object.Position = Maths.Lerp(Object.Position, point with { Y = MathF.Max(point.Y, lowerLimitHeight) }, moveSpeed * deltaTime);
        if (MayTurn(spinRate)) Object.Rotation = Maths.Slerp(Object.Rotation, Quaternion.Facing(forward), turnSpeed * deltaTime);
        m_Cam.LocalPosition = OffsetInUse;
        m_Cam.LookAt(point);

        if (Vector3.Distance(Object.Position, car.Position) <= CatchUpDistance) return;
        targetDead = false;
        Object.Position = Maths.Lerp(Object.Position, car.Position, CatchUpPerSecond * deltaTime);
        Object.Rotation = Maths.Slerp(Object.Rotation, car.Rotation, CatchUpPerSecond * deltaTime);
    }

    bool MayTurn(float spinRate)
    {
        var velocity = targetRigidbody!.Velocity;
        return spinRate < (wheels.AnyGrounded() ? followRotThresholdOnTheGround : followRotThresholdInTheAir)
            || (-velocity.Normalized.Y > SteepFall && velocity.Length() > FallSpeed);
    }

    void ShowSpeed(bool isShown) =>
        (speedEffect.Position, speedEffect.Active) = (m_Cam.PointToWorld(speedFXPositionInTheAir), isShown);
}
