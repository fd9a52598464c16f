using App;

namespace Content;

/// <summary>Where the models on cards really stand: a row of booths far below any course, each out of the next one's sight.</summary>
sealed class RewardStudio
{
    /// <summary>The angle from which a wing shows both its top and its outline.</summary>
    const float WingPitch = 30;
    const float BoothSpacing = 60, FieldOfView = 28, WingRadius = 2;

    static readonly Vector3 origin = new(0, -3000, 0), vehicleMiddle = new(0, 0.65f, 0);

    int booths = 1;

    /// <summary>The first booth is the surprise dialog's, whose own camera must be able to find it.</summary>
    public static Vector3 SurpriseBooth => origin;

    /// <summary>A camera and a stand for one wing card. The card turns it round, to have the light behind the camera.</summary>
    public static Template GliderRig { get; } = new(() =>
    {
        var rig = new SceneObject("GliderRig");
        var camera = CameraOn(Vector3.Zero, WingPitch, distance: 8, yaw: 0);
        var stand = new SceneObject("Stand") { LocalEuler = new(0, 200, 0) };
        return rig.Holding(camera, stand).With(new GliderRewardButtonModelRenderer
        {
            gliderRenderCamera = camera,
            modelParent = stand,
            modelTransforms = WingPlacements,
        });
    });

    public SceneObject Root { get; } = new("RewardStudio");

    static List<GliderModelTransform> WingPlacements => field ??= WingCatalog.Placements(WingRadius);

    /// <summary>Looks at a point from the lit side. It must be given a texture to draw into.</summary>
    public static Camera CameraOn(Vector3 point, float pitch, float distance, float yaw = 180)
    {
        var view = Quaternion.Euler(pitch, yaw, 0);
        var mount = new SceneObject("Camera") { LocalPosition = point - view * Vector3.Forward * distance, LocalRotation = view };
        var models = LayerMask.Of(Layer.SAMPLE_MODEL);
        return mount.Add(new Camera { FieldOfView = FieldOfView, Far = BoothSpacing / 2, Depth = float.MinValue, Sees = models });
    }

    public static Camera VehicleCamera() => CameraOn(vehicleMiddle, pitch: 20, distance: 7.2f);

    public Vector3 NextPlace() => origin + Vector3.Right * BoothSpacing * booths++;

    public SceneObject Booth(string name) => Root.AddChild(name, NextPlace());

    /// <summary>A turning stand whose camera draws into <paramref name="view"/>.</summary>
    public RewardBrumbleModel VehicleStand(RawImage view, int pixels)
    {
        var camera = VehicleCamera();
        view.Texture = camera.Target = new(pixels, pixels);
        camera.Destroyed.Subscribe(_ => camera.Target.Release());
        var stand = Booth("Vehicle").Holding(camera).AddChild("Stand");
        return stand.Add(new RewardBrumbleModel { modelParent = stand });
    }

    /// <summary>The three samples of the surprise dialog, each with its middle on the booth's origin.</summary>
    public void AddSurpriseSamples()
    {
        var booth = Root.AddChild("Surprise", SurpriseBooth);
        var wing = Turntable("Kite", yaw: 20);
        var vehicle = Turntable("Brumble", yaw: 70);
        var anchor = vehicle.AddChild("Anchor", -BrumbleSample.Place - vehicleMiddle);
        var dancer = DriverFigure.Standing(FigureCharts.Dance);
        (dancer.Active, dancer.LocalPosition, dancer.LocalScale) = (false, new(0, -1.5f, 0), new(1.3f));
        dancer.SetLayerOfTree(Layer.SAMPLE_MODEL);

        // Tipped towards the camera, which is set low for the dancer's sake.
        var tilt = new SceneObject("Tilt") { LocalEuler = new(WingPitch / 2, 0, 0) }.Holding(wing);
        booth.Holding(tilt, vehicle, dancer).Add(new SampleChanger
        {
            kite = wing.Add(new KiteSample { parent = wing, modelTransforms = WingPlacements }),
            brumble = vehicle.Add(new BrumbleSample { parent = anchor }),
            dance = dancer.Add(new DanceSample
            {
                animator = dancer.Get<Animator>(),
                custom = dancer.Get<CharacterCustom>(),
                sampleModelRenderer = dancer.GetInTree<MeshRenderer>(),
            }),
        });

        static SceneObject Turntable(string name, float yaw) =>
            new SceneObject(name) { Active = false, LocalEuler = new(0, yaw, 0) }
                .With(new RewardSampleModelRotator { rotateDuration = 8 });
    }
}
