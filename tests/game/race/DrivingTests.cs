/*
 * Drives the player's car through simulated touches and checks speed, steering, jumps, gliding,
 * dashes, collisions, sound and the camera. Each test opens a TestRun first, then builds a track,
 * lines the cars up and, where they should race, starts it; Cruising bundles those steps for tests
 * that want a car already at speed. Simulated time moves on through the run's Frames, Seconds and
 * Until, so a touch set with Hold or Lift needs a wait after it before its effect can be measured.
 */
using App;
using Content;

namespace Tests;

public sealed class DrivingTests
{
    /// <summary>
    /// Cars.TopSpeed is in miles an hour while Body.Velocity is in metres a second, so the speed
    /// checks compare against this converted value.
    /// </summary>
    const float TopSpeed = Cars.TopSpeed / StandardCarController.MphPerMetreASecond;

    /// <summary>
    /// Four seconds are enough to reach top speed. The finger is still down on return, which the
    /// glide tests rely on: their wing opens without another Hold.
    /// </summary>
    static TestTrack Cruising(TestRun run, float edge = 3000)
    {
        var track = new TestTrack(edge);
        run.Await(track.LineUp());
        track.Start();
        run.Seconds(4);
        return track;
    }

    /// <summary>
    /// A push that is let go again after a moment. The four frames at the end let the release take
    /// effect before the caller looks at the car.
    /// </summary>
    static void Flick(TestRun run, float x, float y)
    {
        TestTrack.Hold(x, y);
        run.Frames();
        TestTrack.Lift();
        run.Frames(4);
    }

    [Fact]
    public void The_car_waits_on_the_grid_whatever_the_stick_does_and_leaves_at_the_signal()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp());
        var (car, grid) = (track.Player.Object, track.Player.Object.Position);
        TestTrack.Hold();
        run.Frames();
        TestTrack.Hold(125);
        run.Seconds(1);
        // The same kind of upward flick makes a moving car jump. Here the exact comparison with
        // the grid position, height included, shows that it does nothing before the signal.
        Flick(run, 125, 600);
        Assert.Equal(grid, car.Position);
        Assert.True(car.Forward.DegreesTo(Vector3.Forward) > 90, "A hard turn swings it round on the spot.");

        track.Start();
        run.Frames(5);
        // Five frames after the signal the throttle is still at zero, so the speed checked below
        // is built up in the seconds that follow.
        Assert.Equal(0, track.Player.AccelInput);
        run.Seconds(4);
        // The car has been turned by more than 90 degrees on the grid, so its speed is measured
        // along its own nose and not along the track's Z axis.
        Assert.Equal(TopSpeed, Vector3.Dot(track.PlayerBody.Velocity, car.Forward), 1.5f);
    }

    /// <summary>
    /// The expected values fit a stick radius of 125 pixels: 70 / 125 = 0.56 is passed on as it is,
    /// 50 / 125 = 0.4 lies under one half and gives no brake, and 400 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0.0)]   // less than half the stick's radius
    [InlineData(70, 0.56)]
    [InlineData(400, 1.0)]
    public void Pulling_the_stick_back_brakes_only_past_half_way(int pixels, double brake)
    {
        using var run = new TestRun();
        var car = Cruising(run).Player;
        TestTrack.Hold(0, -pixels);
        run.Frames(3);
        Assert.Equal((0, brake), (car.AccelInput, Math.Round(car.BrakeInput, 2)));
        // One pixel forward is already full throttle: unlike the brake, the accelerator does not
        // grow with the distance.
        TestTrack.Hold(0, 1);
        run.Frames(2);
        Assert.Equal((1, 0), (car.AccelInput, car.BrakeInput));
    }

    /// <summary>
    /// The turn rate is roughly proportional to the stick: about half the pixels, -62 against 125,
    /// give about half the rate, -27 against 53 degrees a second.
    /// </summary>
    [Theory]
    [InlineData(125, 53)]
    [InlineData(-62, -27)]
    public void Steering_follows_the_stick_without_sliding_rolling_or_swinging_back(int pixels, float degreesASecond)
    {
        using var run = new TestRun();
        var body = Cruising(run).PlayerBody;
        TestTrack.Hold(pixels);
        run.Seconds(1);
        Assert.Equal(degreesASecond, body.Spin.Y * Maths.RadiansToDegrees, 4f);
        // The angle between nose and velocity shows sideways sliding, the angle between the car's
        // up and the world's shows rolling.
        Assert.True(body.Object.Forward.DegreesTo(body.Velocity) < 2 && body.Object.Up.DegreesTo(Vector3.Up) < 2);
        TestTrack.Hold();
        run.Seconds(0.5);
        // Spin is in radians a second, so 0.03 allows under 2 degrees a second either way. An
        // overshoot to the other side would fail as well.
        Assert.Equal(0, body.Spin.Y, 0.03f);
    }

    /// <summary>
    /// A flick backwards or one of only 40 pixels leaves the car on the ground. A sideways one also
    /// moves it across the road, towards negative X for a flick to the left.
    /// </summary>
    [Theory]
    [InlineData(0, 400, true, 0)]
    [InlineData(-400, 0, true, -1)]
    [InlineData(0, -400, false, 0)]
    [InlineData(0, 40, false, 0)]
    public void A_flick_up_or_sideways_jumps_and_the_car_lands_on_its_wheels(int x, int y, bool jumps, int side)
    {
        using var run = new TestRun();
        var car = Cruising(run).Player;
        var camera = Camera.Main!.Object;
        Flick(run, x, y);
        run.Seconds(0.2);
        Assert.Equal(jumps, !car.IsGrounded);
        Assert.True(camera.Forward.OnPlane(Vector3.Up).DegreesTo(Vector3.Forward) < 20, "The camera must not twirl with the car.");
        run.Seconds(2);
        Assert.True(car.IsGrounded && car.Object.Up.DegreesTo(Vector3.Up) < 2);
        // Dividing by 5 and rounding ignores small drift: X = -4 gives -0.8, then -1, while X = 1
        // gives 0.2, then 0.
        Assert.Equal(side, MathF.Sign(MathF.Round(car.Object.Position.X / 5)));
    }

    [Fact]
    public void Over_a_drop_the_wing_carries_the_car_for_as_long_as_the_finger_is_down()
    {
        using var run = new TestRun();
        var track = Cruising(run, edge: 160);
        var kite = track.Player.Object.Get<Kite>();
        run.Seconds(2);
        Assert.True(kite.IsFlying);
        // The gliding speed is worked out from the unconverted Cars.TopSpeed, not from the
        // constant in metres a second used elsewhere in this class.
        Assert.Equal(Cars.TopSpeed / 3 + 4, track.PlayerBody.Velocity.Z, 0.2f);
        Assert.Equal(-0.75f, track.PlayerBody.Velocity.Y, 0.02f);
        TestTrack.Lift();
        run.Seconds(1);
        // Under the wing the car sinks at 0.75 metres a second. One second after the finger lifts
        // it must fall faster than 8, so the wing no longer carries it.
        Assert.True(!kite.IsFlying && track.PlayerBody.Velocity.Y < -8);
    }

    [Fact]
    public void After_a_glide_the_engine_comes_back_once_while_the_wing_is_still_folding()
    {
        using var run = new TestRun();
        var car = Cruising(run).Player;
        GameStatusManager.Instance().SEVolume = 1;
        // Lifting a cruising car by hand starts a glide without a drop in the road, because the
        // finger is still down.
        car.Object.Position += Vector3.Up * 6;
        run.Seconds(1);
        Assert.Equal([Sounds.Wind], Loops().Select(loop => loop.Clip));

        run.Until(() => car.IsGrounded);
        run.Frames();
        // Loops builds a new list on each call, so this one keeps the sources of the first frame
        // after landing. If the engine were started a second time during the folding, the later
        // comparison would find other sources.
        var engine = Loops();
        run.Frames(5);
        Assert.True(car.Object.ShowsKite());
        Assert.Equal(4, engine.Count);
        Assert.Equal(engine, Loops());

        GameStatusManager.Instance().SEVolume = 0;
        run.Frames();
        Assert.DoesNotContain(Loops(), loop => loop.IsPlaying);

        List<AudioSource> Loops() => [.. car.Object.Components.OfType<AudioSource>()];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dash_is_fast_and_heavy_refuses_a_second_and_leaves_the_car_as_it_was(bool isStartDash)
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp());
        // The mass is read before the dash, which changes it on the body, so that both the heavy
        // and the restored value can be checked against it.
        var (car, body, mass) = (track.Player, track.PlayerBody, track.PlayerBody.Mass);
        GameStatusManager.Instance().ChangeStartDashStatus(isStartDash);
        run.Seconds(1);
        track.Start();
        car.BoostDash();
        run.Seconds(0.5);
        car.BoostDash();
        Assert.Equal(TopSpeed * 1.7f, body.Velocity.Z, 1.5f);
        // The second BoostDash came while the first was running. Had it been accepted and
        // multiplied again, the mass would be 100 times the normal one instead of 10.
        Assert.Equal(10 * mass, body.Mass);

        run.Seconds(3);
        Assert.Equal(TopSpeed, body.Velocity.Z, 1.5f);
        Assert.Equal((mass, Freeze.None, false), (body.Mass, body.Frozen, GameStatusManager.Instance().StartDash));
        Assert.Null(car.Object.FindInTree<BoostEngine>());
    }

    [Theory]
    [InlineData(Layer.CAR, true)]
    [InlineData(Layer.GHOST, false)]
    public void A_rammed_rival_is_thrown_up_and_drives_on_unless_it_is_a_ghost(string layer, bool isThrown)
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp(rivals: 1));
        var rival = TestTrack.Car(1).Object;
        (rival.Layer, rival.Position) = (layer, track.Player.carOrigin.Position + Vector3.Forward * 4);
        // With so little steering the rival hardly leaves its line, so it stays in front of the
        // player until it is hit.
        rival.Get<StandardCarAIControl>().m_SteerSensitivity = 0.01f;
        track.Start();
        var highest = 0f;
        // The condition also records the peak height above the road as it is evaluated. The wait
        // ends once the rival is 250 metres along or higher than 20 metres, and a car thrown that
        // high fails the check below.
        run.Until(() => (highest = MathF.Max(highest, rival.Position.Y - TestTrack.RoadHeight)) > 20 || rival.Position.Z > 250);
        Assert.Equal(isThrown, highest is > 4 and < 20);
        Assert.True(rival.Up.DegreesTo(Vector3.Up) < 5 && MathF.Abs(rival.Position.X) < 8);
        Assert.True(track.Player.Object.Position.Z > rival.Position.Z);
    }

    [Theory]
    [InlineData(CarDriveType.FrontWheelDrive, SpeedType.KPH, 0, 110 / 3.6f)]
    [InlineData(CarDriveType.RearWheelDrive, SpeedType.MPH, 0, TopSpeed)]
    [InlineData(CarDriveType.FourWheelDrive, SpeedType.MPH, 1, 0)]
    public void Every_drive_reaches_its_cap_and_the_hand_brake_holds_against_it(
        CarDriveType drive, SpeedType unit, float handbrake, float speed)
    {
        using var run = new TestRun();
        var track = Cruising(run);
        // The user control is switched off in the next statement, so that the touch input does not
        // compete with the direct Move calls.
        var car = track.Player;
        (car.Object.Get<CarUserControl>().Enabled, car.m_CarDriveType, car.m_SpeedType) = (false, drive, unit);
        // Move is repeated on every physics step. A hand brake of 1 makes the accelerator 1 - 1 =
        // 0, so that row expects a cruising car to come to rest.
        Observable.EveryUpdate(GameLoop.PhysicsSteps).Subscribe(_ => car.Move(0, 1 - handbrake, 0, handbrake));
        run.Seconds(4);
        Assert.Equal(speed, track.PlayerBody.Velocity.Z, 1.5f);
    }

    [Fact]
    public void With_two_driven_wheels_the_other_two_stop_pulling_backwards_after_reversing()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp());
        track.Player.m_CarDriveType = CarDriveType.FrontWheelDrive;
        // Reversing first puts backward torque on the wheels. The forward call must then clear it
        // from the undriven rear pair, the last two in the array, and not just set the front pair.
        track.Player.Move(0, -1, -1, 0);
        track.Player.Move(0, 1, 1, 0);
        Assert.Equal([1, 1, 0, 0], track.Player.m_WheelColliders.Select(wheel => MathF.Sign(wheel.MotorTorque)));
    }

    [Fact]
    public void The_simple_engine_sound_is_one_loop_that_rises_with_the_revolutions()
    {
        using var run = new TestRun();
        var car = Cruising(run).Player;
        var audio = car.Object.Get<CarAudio>();
        (audio.engineSoundStyle, GameStatusManager.Instance().SEVolume) = (CarAudio.EngineAudioOptions.Simple, 1);
        // The style was changed while the car was already running, so the old sounds are stopped
        // first and the next frames start new ones in the Simple style.
        audio.StopSound();
        run.Frames(2);
        var loop = Assert.Single(car.Object.Components.OfType<AudioSource>());
        Assert.Equal(1, loop.Volume);
        Assert.Equal(1.5f, loop.Pitch, 0.05f);
    }

    [Fact]
    public void The_camera_can_tell_a_dead_zone_close_under_the_car_from_the_road()
    {
        using var run = new TestRun();
        var car = Cruising(run).Player.Object;
        var camera = Scenes.Find<CameraController>()!;
        car.Position += Vector3.Up * 4;
        run.Frames(2);
        Assert.False(camera.FollowDownward());

        // The box is 2 metres high and centred on the road's surface, so its top lies 1 metre
        // above the road and is met first from the car. No frame passes before the next check, so
        // the answer must come from the scene as it is at the call.
        var sea = SceneObject.Spawn("Sea").With(new BoxCollider { IsTrigger = true, Size = new(1000, 2, 1000) });
        (sea.Tag, sea.Position) = (Tag.DEAD_ZONE, Vector3.Up * TestTrack.RoadHeight);
        Assert.True(camera.FollowDownward());
    }

    [Fact]
    public void The_car_holds_still_in_the_picture_though_frames_and_physics_steps_do_not_coincide()
    {
        using var run = new TestRun();
        var (car, camera) = (Cruising(run).Player.Object, Camera.Main!.Object);
        TestTrack.Hold(60);
        run.Seconds(2);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = InView();
            run.Frames();
            Assert.InRange(Vector3.Distance(before, InView()), 0, 0.01f);
        }

        // The car's drawn matrix times the inverse of the camera's gives the car's place as the
        // camera sees it. It stays constant only if both are drawn for the same moment, even in a
        // turn.
        Vector3 InView() => Matrix4x4.Invert(camera.DrawMatrix, out var view) ? (car.DrawMatrix * view).Translation : default;
    }

    [Fact]
    public void A_car_on_its_roof_rights_itself()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp(rivals: 1));
        var car = TestTrack.Car(1).Object;
        (car.Position, car.Euler) = (new(30, TestTrack.RoadHeight + 1.2f, 0), new(0, 0, 180));
        car.Get<StandardCarAIControl>().SetDrivingStatus(true);
        // Until is the only check here: within 8 seconds the car must be upright and have driven
        // 40 metres from where it lay.
        run.Until(() => car.Position.Z > 40 && car.Up.Y > 0.99f, limitSeconds: 8);
    }

    [Fact]
    public void Scenery_between_the_camera_and_the_car_is_hidden_only_while_it_is_in_the_way()
    {
        using var run = new TestRun();
        Cruising(run);
        var arch = SceneObject.Spawn("Arch").With(new BoxCollider { Size = new(20, 30, 1) });
        (arch.Layer, arch.Position) = (RaceCamera.ShieldLayer, new(0, TestTrack.RoadHeight, 220));
        var looks = arch.Add<MeshRenderer>();
        // The arch comes between the two once the car has passed it and the camera behind has not.
        // The second wait is short because the camera follows closely.
        run.Until(() => !looks.Enabled, limitSeconds: 3);
        run.Until(() => looks.Enabled, limitSeconds: 0.5);
    }
}
