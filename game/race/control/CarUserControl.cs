/*
 * Turns touch pad events into inputValue, which each physics step goes to the glider in flight and
 * otherwise to the car's Move. Nothing is heard until a pad has been found and Listen has
 * subscribed the handlers. Separate streams glide and open or close the wing, driven by tapping
 * and the car's contact with the ground.
 */
namespace App;

/// <summary>The player's hand on the car: a touch is full throttle, the stick steers and brakes, a flick jumps.</summary>
public sealed class CarUserControl : Component
{
    const float ThrottleDelaySeconds = 0.1f;

    /// <summary>A flick is measured from a point sampled this often.</summary>
    const float FlickSampleSeconds = 0.1f;

    internal StandardCarController m_Car = null!;
    internal Kite kite = null!;
    internal GliderController glider = null!;
    internal CarJumper jumper = null!;

    /// <summary>In screen pixels a second.</summary>
    internal float flickThreshold = 2000;

    readonly SerialDisposable throttleDelay = new();
    TouchPad? touchPad;
    double brakeThreshold;

    /// <summary>Steering in x; throttle or, when negative, brake in y.</summary>
    Vector2 inputValue;
    /// <summary>
    /// The pedal as last set: 1, 0 or the stick's negative Y. It keeps a light pull that the brake
    /// threshold strikes from inputValue.
    /// </summary>
    float inputY;
    bool tapping;
    Vector2 lastTouchPos;
    float delta;

    public Vector2 ConvertTouchPos(Vector2 point) => point;

    protected override void OnFirstFrame()
    {
        brakeThreshold = GameStatusManager.Instance().BrakeThreshold;
        throttleDelay.AddTo(this);
        this.Once(() => (touchPad = FindStick()) is not null, () => Listen(touchPad!));
    }

    protected override void OnPhysicsStep()
    {
        if (kite.IsFlying)
        {
            glider.OperateInTheAir(inputValue.X, inputValue.Y);
            return;
        }
        // With a threshold of -0.3, a pull of -0.2 counts as no brake, while -0.4 passes.
        if (inputValue.Y < 0 && inputValue.Y > brakeThreshold) inputValue.Y = 0;
        // Y goes in twice because Move clamps away the negative part for the throttle and the
        // positive part for the brake.
        m_Car.Move(inputValue.X, inputValue.Y, inputValue.Y, 0);
    }

    static TouchPad? FindStick() => Scenes.Active.Roots.Where(root => root.Tag == Tag.UI_PARENT)
        .Select(root => root.FindInTree<TouchPad>(includeInactive: true)).FirstOrDefault(pad => pad is not null);

    void Listen(TouchPad pad)
    {
        pad.OnPadTouchBeganAsObservable().Subscribe(_ => Press()).AddTo(this);
        pad.OnPadTouchUpdateAsObservable().Subscribe(Deflect).AddTo(this);
        pad.OnPadTouchEndedAsObservable().Subscribe(_ => Release()).AddTo(this);
        pad.OnPadTouchBeganFSAsObservable().Subscribe(point => lastTouchPos = point).AddTo(this);
        pad.OnPadTouchUpdateFSAsObservable().Subscribe(SampleFlick).AddTo(this);
        pad.OnPadTouchEndedFSAsObservable().Subscribe(Flick).AddTo(this);

        // Streams, not hooks: the wing must still close after the goal has switched this component off.
        Observable.EveryUpdate().Subscribe(_ => OpenOrCloseWing()).AddTo(this);
        Observable.EveryUpdate(GameLoop.PhysicsSteps).Where(_ => kite.IsFlying)
            .Subscribe(_ => glider.Glide(m_Car.m_Topspeed, m_Car.SpeedRate)).AddTo(this);
        this.Once(() => m_Car.Clear, () => Enabled = false);
    }

    void Press()
    {
        tapping = true;
        // The pedal is checked when the timer fires, so a stick already pulled back keeps braking.
        throttleDelay.Disposable = Observable.Timer(TimeSpan.FromSeconds(ThrottleDelaySeconds))
            .Where(_ => inputY >= 0).Subscribe(_ => inputValue.Y = inputY = 1);
    }

    void Deflect(Vector2 offset)
    {
        var stick = offset / TouchPad.INPUT_LIMIT_ABSOLUTE;
        if (stick.Y < 0) inputY = stick.Y;
        else if (inputY < 0) inputY = 1;
        inputValue = new(stick.X, inputY);
    }

    /// <summary>
    /// Clearing the disposable cancels a pending throttle timer, so a tap shorter than the delay
    /// never starts the car.
    /// </summary>
    void Release() => (tapping, inputValue, inputY, throttleDelay.Disposable) = (false, Vector2.Zero, 0, null);

    void SampleFlick(Vector2 point)
    {
        delta += Clock.Delta;
        if (delta > FlickSampleSeconds) (lastTouchPos, delta) = (point, 0);
    }

    void Flick(Vector2 point)
    {
        delta += Clock.Delta;
        // Moving 300 pixels in 0.1 seconds gives 3000, above the default threshold. Float division
        // by zero does not throw, so delta can be tested afterwards.
        var flick = (point - lastTouchPos) / delta;
        if (delta == 0 || flick.Length() <= flickThreshold || Object.Get<Body>().Frozen == Freeze.All || !m_Car.IsGrounded) return;
        if (MathF.Abs(flick.X) > MathF.Abs(flick.Y)) jumper.SideJump(MathF.Sign(flick.X));
        else if (flick.Y > 0) jumper.Jump();
    }

    void OpenOrCloseWing()
    {
        // Lifting the finger or touching the ground closes the wing; only opening it also asks for
        // the room below that CanFly checks.
        var wantsWing = tapping && !m_Car.IsGrounded;
        if (kite.IsFlying && !wantsWing) glider.FinishGlide();
        else if (!kite.IsFlying && wantsWing && m_Car.CanFly) glider.StartGlide();
    }
}
