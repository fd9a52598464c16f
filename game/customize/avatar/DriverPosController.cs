/*
 * Poses a figure on its seat from the state of the car. Setup starts the streams that drive it: on
 * the ground Bounce follows the spring, in a fast fall AnimateFall blends body and feet towards
 * the full-fall pose, and when that ends ResetAllPosAndRot restores the rest pose. SpringPos has
 * to be set before a wheel reports the ground, while the wheels, car body and feet may be null.
 * The subscriptions are kept in Streams so that Avatar can end them when the figure leaves the
 * car.
 */
namespace App;

/// <summary>The driver's sprung seat: bobs with the suspension, buzzes on a hard bump, and flies up in a long fall.</summary>
public sealed class DriverPosController : Component
{
    static readonly TimeSpan LeastTimeBetweenImpacts = TimeSpan.FromSeconds(0.5);

    internal float springAmplitude = 0.14f, springDefaultPosY = 1.14f;

    /// <summary>Metres a second.</summary>
    internal float lookDownwardThresholdVel = 10;

    // The rest pose, and what a full fall adds to it.
    internal Vector3 bodyDefaultLocalPos = new(0, 1.139999f, -0.24f);
    internal Vector3 bodyLocalPosIncreaseVal = new(0, 0.87f, -0.51f), bodyLocalRotIncreaseVal = new(75, 0, 0);
    internal Vector3 footRDefaultLocalPos = new(0.341f, 0.554f, -0.17f), footLDefaultLocalPos = new(-0.34f, 0.554f, -0.17f);
    internal Vector3 footLocalPosIncreaseVal = new(0, 2.446f, -1.33f);
    internal Vector3 footRDefaultLocalRot = new(15, 24, 15), footLDefaultLocalRot = new(15, -24, -15);
    internal Vector3 footRLocalRotIncreaseVal = new(75, -24, 0), footLLocalRotIncreaseVal = new(75, 24, 0);
    /// <summary>
    /// The body reaches its full pose after 1 / 2 = 0.5 seconds of falling, the feet after 1 / (2 *
    /// 1.5), about 0.33.
    /// </summary>
    internal float moveSpeed = 2, footMoveRelativeSpeed = 1.5f, footPosNoiseAbs = 0.2f;

    GameAVPlayer gameAVPlayer = null!;

    /// <summary>Seconds of the present fall.</summary>
    float count;

    public SceneObject SpringPos { get; set; } = null!;
    public IReadOnlyList<RayWheel>? Wheels { get; set; }
    public Body? CarRb { get; set; }
    public SceneObject? FootR { get; set; }
    public SceneObject? FootL { get; set; }
    public bool Vibrate { get; set; } = true;
    public SceneObject target { get; set; } = null!;
    public List<IDisposable> Streams { get; } = [];

    bool IsGrounded
    {
        get
        {
            // Without a wheel list the comparison with null is false, so the car counts as
            // airborne.
            for (var i = 0; i < Wheels?.Count; i++)
            {
                if (Wheels[i].IsGrounded) return true;
            }
            return false;
        }
    }

    bool IsFalling => CarRb.Exists() && CarRb.Velocity.Y < -lookDownwardThresholdVel;

    float SpringTravel => SpringPos.LocalPosition.Y - springDefaultPosY;

    public void Setup(SceneObject moved)
    {
        target = moved;
        var frames = Observable.EveryUpdate(DestroyToken);
        // A bump counts from the travel at which Bounce reaches its clamp. Vibrate is read anew on
        // each update, so it can be switched off after Setup.
        Streams.AddRange(
            frames.Where(_ => Vibrate && IsGrounded && MathF.Abs(SpringTravel) >= springAmplitude)
                .ThrottleFirst(LeastTimeBetweenImpacts).Subscribe(_ => gameAVPlayer.VehicleImpact()),
            frames.Where(_ => IsGrounded).Subscribe(_ => Bounce()),
            frames.Where(_ => IsFalling && !IsGrounded).Subscribe(_ => AnimateFall()),
            this.Watch(() => IsGrounded || !IsFalling).Where(isSeated => isSeated && FootR.Exists() && FootL.Exists())
                .Subscribe(_ => ResetAllPosAndRot()));
    }

    public void ResetAllPosAndRot()
    {
        count = 0;
        PoseBody(0);
        PoseFeet(0, 0, 0);
    }

    protected override void OnCreate() => gameAVPlayer = Object.Add<GameAVPlayer>();

    /// <summary>
    /// Only the height moves: a spring travel of 0.26 is cut to 0.14, so the seat stops at 1.14 +
    /// 0.14 = 1.28.
    /// </summary>
    void Bounce() => target.LocalPosition =
        target.LocalPosition with { Y = springDefaultPosY + Math.Clamp(SpringTravel, -springAmplitude, springAmplitude) };

    void AnimateFall()
    {
        count += Clock.Delta;
        PoseBody(Maths.Clamp01(count * moveSpeed));
        PoseFeet(Maths.Clamp01(count * moveSpeed * footMoveRelativeSpeed), Jitter(), Jitter());
    }

    float Jitter() => Dice.Range(-footPosNoiseAbs, footPosNoiseAbs);

    void PoseBody(float fall)
    {
        target.LocalPosition = bodyDefaultLocalPos + fall * bodyLocalPosIncreaseVal;
        target.LocalEuler = fall * bodyLocalRotIncreaseVal;
    }

    void PoseFeet(float fall, float rightJitter, float leftJitter)
    {
        // The jitter is scaled by the fall as well, so the feet shake more as the fall builds up,
        // by at most 0.2 forward or back in the full pose.
        FootR?.LocalPosition = footRDefaultLocalPos + fall * (footLocalPosIncreaseVal + Vector3.Forward * rightJitter);
        FootL?.LocalPosition = footLDefaultLocalPos + fall * (footLocalPosIncreaseVal + Vector3.Forward * leftJitter);
        FootR?.LocalEuler = footRDefaultLocalRot + fall * footRLocalRotIncreaseVal;
        FootL?.LocalEuler = footLDefaultLocalRot + fall * footLLocalRotIncreaseVal;
    }
}
