/*
 * Assembles the car that the player and the computer drivers share. Build makes the car's object
 * and, below it, an origin at road level from which wheels, seat and effects are measured. It then
 * creates the wheels, the controller that refers to them, the mounted vehicle and the effects, in
 * that order, because each step reads what earlier ones attached. The wheel array's order, front
 * right, front left, back right, back left, is relied on throughout. The returned controller is
 * the caller's way to the car, through its Object.
 */
using App;

namespace Content;

/// <summary>What all cars have in common: body, wheels, handling, sound and effects.</summary>
static class Chassis
{
    const float Kilograms = 1000;

    /// <summary>Weaker tyres in front make the car run straight when it is left alone, and come out of any skid.</summary>
    static readonly (float Cornering, float Grip) frontTyre = (220, 30), backTyre = (520, 70);

    /// <summary>The weight lies at road level, below every bumper, so without this a car would rear up against any wall.</summary>
    static readonly Vector3 steadiness = new(30, 2.5f, 30);

    /// <param name="pivotHeight">Of the car's object above the road, in metres.</param>
    public static StandardCarController Build(string name, string tag, float pivotHeight)
    {
        var car = new SceneObject(name) { Tag = tag, Layer = Layer.CAR };
        // Undoes the pivot's height, so the origin lies on the road wherever the car's own object
        // is. With a pivot 0.5 above the road, the origin sits at -0.5. Whatever hangs on the car
        // itself instead must add origin.LocalPosition.
        var origin = car.AddChild(Const.CAR_ORIGIN_NAME, Vector3.Down * pivotHeight);
        origin.With(new CarOrigin { springPoint = SprungSeat(origin) }, new GroundShadow { Size = new(2.2f, 3.3f) });
        car.AddChild(Const.CAMERA_TARGET_POINT_NAME, origin.LocalPosition + Vector3.Up * RaceCamera.AimHeight);

        // Slippery and well rounded, so that it slides along rails and other cars instead of catching on them.
        var body = car.Add(new Body { Mass = Kilograms, Friction = 0, Steadiness = steadiness });
        var middle = origin.LocalPosition + Vector3.Up * 0.68f;
        // Centred 0.68 above the road and 0.8 high, the box reaches from 0.28 to 1.08 metres,
        // which leaves the space beneath it to the wheels.
        car.With(new BoxCollider { Centre = middle, Size = new(1.7f, 0.8f, 2.6f), Rounding = 0.25f });

        // Keep this order: MountVehicle pairs its mounts with it, takes the first wheel for the
        // handle and the last two for the streamers.
        RayWheel[] wheels =
        [
            Wheel(origin, "FrontRight", VehicleLayout.FrontWheel, frontTyre),
            Wheel(origin, "FrontLeft", VehicleLayout.FrontWheel.OnSide(-1), frontTyre),
            Wheel(origin, "BackRight", VehicleLayout.BackWheel, backTyre),
            Wheel(origin, "BackLeft", VehicleLayout.BackWheel.OnSide(-1), backTyre),
        ];
        var controller = car.Add(Controller(car, origin, wheels));
        // Must come before the GliderController below, which looks up the car's Kite.
        MountVehicle(controller, origin);
        AddEffects(controller, origin);
        car.With(
            new StepSmoothing(),
            new GliderController { kite = car.Get<Kite>(), rb = body, addedAngle = new(0, 45, 45) },
            new CarRotationAdjuster { controller = controller, rb = body },
            new SelfRighting { wheels = wheels, facesTravel = tag != Tag.PLAYER },
            Audio());
        return controller;
    }

    /// <summary>
    /// Needs wheels that already carry their WheelEffects, and lists those in the same order as the
    /// wheels. Filling in the fields also adds a FlashBody and a BoostDashTimer to the car, so a
    /// second call would add them twice.
    /// </summary>
    static StandardCarController Controller(SceneObject car, SceneObject origin, RayWheel[] wheels) => new()
    {
        m_WheelColliders = wheels,
        m_WheelEffects = [.. wheels.Select(wheel => wheel.Object.Get<WheelEffects>())],
        carOrigin = origin,
        m_Topspeed = Cars.TopSpeed,
        m_MaximumSteerAngle = 40,
        m_SteerHelper = 0.85f,
        m_TractionControl = 0.8f,
        m_SlipLimit = 0.45f,
        m_FullTorqueOverAllWheels = 1050,
        m_ReverseTorque = 600,
        m_BrakeTorque = 2600,
        velocityDecreaseRate = 0.985f,
        judgeInTheAirMask = LayerMask.Default,
        flashBody = car.Add<FlashBody>(),
        boostDashTimer = car.Add<BoostDashTimer>(),
        startDashWind = WindAround(origin.LocalPosition),
        boostEngine = StartBooster.Template,
        engineGeneratePos = new(0, 1.15f, -1.15f),
    };

    static void MountVehicle(StandardCarController controller, SceneObject origin)
    {
        var (car, wheels) = (controller.Object, controller.m_WheelColliders);
        var driver = VehicleMounts.AddTo(car, origin.LocalPosition);
        (driver.body, driver.origin, driver.carController) = (car.Get<Body>(), origin.Get<CarOrigin>(), controller);
        driver.wheelColliderList = [.. wheels];

        var vehicle = driver.brumble;
        // Right before left and front before back, as in the wheel array, so that an index means
        // the same corner in vehicle.wheels and m_WheelColliders.
        SceneObject[] mounts = [vehicle.rightFrontWheel, vehicle.leftFrontWheel, vehicle.rightBackWheel, vehicle.leftBackWheel];
        vehicle.wheels = [.. mounts.Select(mount => mount.Add(new Wheel
        {
            wheel = mount,
            tireSpark = Effects.Sparks,
            offset = Vector3.Down * VehicleLayout.WheelRadius,
        }))];
        // The first wheel is the front right one, which steers, so the handle can turn with it.
        vehicle.handle.Get<HandleController>().frontRight = wheels[0];
        (controller.brumble, controller.meshParent) = (vehicle, vehicle.Object.Parent!);

        // Twenty cars with streamers would hide the road.
        if (car.Tag != Tag.PLAYER) return;
        // The range leaves out the two front wheels. Streamers and wheels are both children of the
        // origin, so the local position carries over unchanged. Anything added below the return
        // above reaches the player's car alone.
        vehicle.wheelTrails = [.. wheels[2..].Select(wheel => origin.AddChild("Streamer", wheel.Object.LocalPosition))];
        car.Add(new TrailManager { car = controller });
    }

    /// <summary>
    /// The effect hangs on a child at the given place, so the root can be put at the car's pivot
    /// and the wind still starts from road level.
    /// </summary>
    static Template WindAround(Vector3 place) => new(() =>
    {
        var wind = new SceneObject("StartDashWind");
        wind.AddChild("Place", place).Holding(Effects.DashWind.Build());
        return wind;
    });

    static RayWheel Wheel(SceneObject origin, string name, Vector3 hub, (float Cornering, float Grip) tyre)
    {
        var wheel = origin.AddChild(name, hub);
        wheel.Layer = Layer.WHEEL;
        // Add comes last because it returns the RayWheel, while With returns the object. Squeal
        // and WheelEffects share the wheel's object, where Controller looks for the latter.
        return wheel
            .With(Squeal(), new WheelEffects())
            .Add(new RayWheel { Radius = VehicleLayout.WheelRadius, Cornering = tyre.Cornering, Grip = tyre.Grip, Travel = 0.22f });
    }

    static SceneObject SprungSeat(SceneObject origin)
    {
        const float Mass = 0.25f;
        var rest = Vector3.Up * VehicleLayout.SeatPivot.Y;
        // A hanging mass stretches its spring by weight / stiffness. Taking that downward sag off
        // the offset aims the spring higher by the same amount, so the seat settles exactly at
        // rest. If gravity were 10 and the stiffness 50, the sag would be 0.25 * 10 / 50 = 0.05
        // metres, and the spring would aim 0.05 above rest.
        var sag = Physics.Gravity * Mass / FollowSpring.NewtonsPerMetre;
        return origin.AddChild(Const.SPRING_NAME, rest)
            .With(new Body { Mass = Mass, Drag = 5, Frozen = Freeze.Rotation })
            .With(new FollowSpring { target = origin, offset = rest - sag });
    }

    // At full volume as far as the chase camera, so that the player's own tyres are heard and a distant rival's are not.
    static AudioSource Squeal() =>
        new() { Clip = Sounds.Skid, Loops = true, Volume = 0.4f, IsPositional = true, MinDistance = 10, MaxDistance = 80 };

    static CarAudio Audio() => new()
    {
        lowAccelClip = Sounds.EngineLowAccelerating,
        lowDecelClip = Sounds.EngineLowCoasting,
        highAccelClip = Sounds.EngineHighAccelerating,
        highDecelClip = Sounds.EngineHighCoasting,
        windClip = Sounds.Wind,
    };

    static void AddEffects(StandardCarController controller, SceneObject origin)
    {
        var car = controller.Object;
        // Each of these gathers the emitters of both back wheels, so that one object stands for
        // the effect on both sides.
        var (smoke, spray) = (origin.AddChild("Drift"), origin.AddChild("Spray"));
        foreach (var side in (int[])[1, -1])
        {
            // Keeps the wheel's x and z but replaces the hub's height with 4 centimetres above the
            // road.
            var contact = VehicleLayout.BackWheel.OnSide(side) with { Y = 0.04f };
            Place(Effects.TyreSmoke, smoke, contact);
            Place(Effects.WaterSpray, spray, contact);
            var tyre = origin.AddChild("Tyre", contact);
            // No offset here, since the tyre object already stands at the contact point.
            var mark = Place(Effects.TyreMark, tyre);
            mark.Name = nameof(TireTrail);
            tyre.Add(new TireTrail { player = controller, trail = mark, npc = car.Tag != Tag.PLAYER });
        }
        var stars = Place(Effects.Dizzy, origin);
        // Smoke and stars start switched off and are handed to DriftEffect and SmashEffect. The
        // spray stays active.
        smoke.Active = stars.Active = false;
        controller.smashEffect = car.Add(new SmashEffect { effect = stars });
        // The spray's emitters are collected at this moment, so this must stay below the loop that
        // places them.
        car.With(
            new DriftEffect { carController = controller, effect = smoke },
            new WaterSplashTrail { player = controller, effects = spray.AllInTree<ParticleEmitter>().ConvertAll(OnceAMetre) },
            new DashEffect { effectParent = origin, effect = Effects.DashBurst },
            new SkyDashEffect { effectParent = origin, effect = Effects.RingBurst },
            new CollisionEffects { effect = Effects.CollisionBurst, rb = car.Get<Body>(), intervalFrame = 30 });

        static EffectInfo OnceAMetre(ParticleEmitter emitter) => new(emitter, 1);
    }

    static SceneObject Place(Template effect, SceneObject parent, Vector3 offset = default)
    {
        var placed = effect.Build();
        // Adds to the position the effect was built with instead of replacing it: one built 0.1 up
        // and placed at 0.04 ends at 0.14.
        placed.LocalPosition += offset;
        placed.SetParent(parent);
        return placed;
    }
}
