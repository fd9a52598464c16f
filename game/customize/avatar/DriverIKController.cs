namespace App;

/// <summary>Keeps the driver's hands on the handle and feet on the pedals, and leans the spine into the steering.</summary>
public sealed class DriverIKController : Component
{
    public const float SPINE_LOCAL_ANGLE_Z = -30;

    // Below these, a sideways shift (metres) and a lean (degrees) snap to nothing.
    const float LeastShift = 0.1f, LeastLean = 5;

    internal Limb rightArm = null!, leftArm = null!, rightLeg = null!, leftLeg = null!;
    internal SceneObject spine = null!;

    /// <summary>Degrees a second.</summary>
    internal float spineFixSpeed = 90;
    internal float ramSpineAngle = 60, spineMoveValue = 0.3f;
    internal float defaultIKWeight = 1;
    internal float spineRotX;

    /// <summary>The share of full lock is raised to this power, and leans the spine only from the threshold on.</summary>
    float spineRotationPowerValue, angleThreshold;

    public float RotationPowerVal { get => spineRotationPowerValue; set => spineRotationPowerValue = value; }
    public float AngleThreshold { get => angleThreshold; set => angleThreshold = value; }

    public float rightHandIKWeight { get; set; } = 1;
    public float leftHandIKWeight { get; set; } = 1;
    public float rightFootIKWeight { get; set; } = 1;
    public float leftFootIKWeight { get; set; } = 1;

    public SceneObject? Handle { get; set; }
    public SceneObject? RightHandTarget { get; set; }
    public SceneObject? LeftHandTarget { get; set; }
    public SceneObject? RightFootTarget { get; set; }
    public SceneObject? LeftFootTarget { get; set; }

    public Animator Animator => field ??= Object.Get<Animator>();

    public void SetTarget(IKPoints points)
    {
        Handle = points.Handle;
        (RightHandTarget, LeftHandTarget) = (points.RightHand, points.LeftHand);
        (RightFootTarget, LeftFootTarget) = (points.RightFoot, points.LeftFoot);
    }

    public void ResetIKWeight() => rightHandIKWeight = leftHandIKWeight = rightFootIKWeight = leftFootIKWeight = defaultIKWeight;

    /// <summary>Shoves the driver to the right (+1) or the left (-1); it eases back by itself.</summary>
    public void Ram(int sign)
    {
        Shift = Math.Clamp(Shift + spineMoveValue * sign, -spineMoveValue, spineMoveValue);
        spineRotX = -ramSpineAngle * sign;
    }

    float Shift { get => Object.LocalPosition.X; set => Object.LocalPosition = Object.LocalPosition with { X = value }; }

    protected override void OnFrame()
    {
        if (Shift != 0) Shift = MathF.Abs(Shift) < LeastShift ? 0 : Shift - Clock.Delta * MathF.Sign(Shift);
        spineRotX = MathF.Abs(spineRotX) < LeastLean ? 0 : spineRotX - Clock.Delta * MathF.Sign(spineRotX) * spineFixSpeed;
    }

    // The spine goes first, since the arms hang from it.
    protected override void OnLateFrame()
    {
        if (!Animator.HasJustPosed) return;
        spine.LocalEuler = new(Lean(), 0, SPINE_LOCAL_ANGLE_Z);
        Pull(rightArm, RightHandTarget, rightHandIKWeight);
        Pull(leftArm, LeftHandTarget, leftHandIKWeight);
        Pull(rightLeg, RightFootTarget, rightFootIKWeight);
        Pull(leftLeg, LeftFootTarget, leftFootIKWeight);
    }

    static void Pull(Limb limb, SceneObject? target, float weight)
    {
        if (target.Exists()) limb.Reach(target.Position, target.Rotation, weight);
    }

    float Lean()
    {
        if (!Handle.Exists()) return 0;
        var steering = Maths.DeltaAngle(0, Handle.LocalEuler.Y);
        if (steering == 0) return spineRotX;
        var fullLock = Handle.Get<HandleController>().MaxAngleAbsolute;
        var ratio = MathF.Pow(MathF.Abs(steering) / fullLock, spineRotationPowerValue);
        return ratio < angleThreshold ? 0 : spineRotX = -MathF.Sign(steering) * fullLock * ratio;
    }
}
