/*
 * Builds the models and the camera behind the garage's preview, and the small rig that films a
 * dancer for the dance list. Build makes the figures and stands first, gives them to a
 * SampleModelSwitcher, and then adds the camera and the observers, which refer to those same
 * objects. The cameras made here see only the layer SAMPLE_MODEL. The layer is therefore set last,
 * when the whole tree hangs together.
 */
using App;

namespace Content;

/// <summary>
/// The sample models that the garage's preview shows: a row of turntables far below the stage, in the order of the tabs.
/// They face +z, where the camera is, so the row runs towards -x.
/// </summary>
static class Showroom
{
    // In metres.
    const float StandSpacing = 10, FigureStandRadius = 1.1f, VehicleStandRadius = 1.7f, VehicleScale = 0.86f;
    /// <summary>
    /// The toys are scaled directly, while their turntables get a radius, so a change to one needs
    /// a matching change to the other.
    /// </summary>
    const float ToyScale = 0.42f, ToyStandRadius = 0.7f;

    /// <summary>The wing hangs this much lower than in a race, so that the camera can come closer.</summary>
    const float WingDrop = 0.55f;

    /// <summary>Out of every other camera's reach.</summary>
    public static readonly Vector3 Site = new(0, -600, 0);

    /// <summary>Its object is a root for the game scene.</summary>
    public static SampleModelSwitcher Build(GameScenePresenter presenter)
    {
        var root = new SceneObject("Showroom") { LocalPosition = Site };
        // The three figures are separate because each tab changes its own: one wears the
        // accessories, one the skins, and one dances. The dancer starts in the preview chart too,
        // and the switcher holds both that chart and the one for dancing.
        var (dressed, skinned, dancer) = (Figure(FigureCharts.Preview), Figure(FigureCharts.Preview), Figure(FigureCharts.Preview));
        var driver = DriverFigure.Seated();
        var glider = new SceneObject("Glider") { LocalPosition = Vector3.Down * WingDrop }.Add(new GliderSample
        {
            sampleLocalPos = Vector3.Zero,
            sampleLocalRotEuler = Vector3.Up * BrumbleChangeObserver.YawDegrees,
        });
        // The stand's radius shrinks with the vehicle: 1.7 * 0.86 is about 1.46 metres. This one
        // stand serves both the vehicle and the wing tab, and only the camera's pose differs.
        var vehicle = Stand("Vehicle", 2, VehicleStandRadius * VehicleScale, Palette.Orange, Vehicle(driver, glider));

        // By default the camera is 7.1 metres in front of a stand and 2.75 up, tilted down by 13.6
        // degrees, so it aims about 1 metre above the stand's middle. For the wing it rises to 9.1
        // and looks down more steeply, at a point about 2.4 metres up.
        var switcher = root.Add(new SampleModelSwitcher
        {
            sampleModels =
            [
                new(CustomizeType.Avatar, Stand("Accessories", 0, FigureStandRadius, Palette.Magenta, dressed)),
                new(CustomizeType.Character, Stand("Skin", 1, FigureStandRadius, Palette.Green, skinned)),
                new(CustomizeType.Brumble, vehicle),
                new(CustomizeType.Glider, vehicle),
                new(CustomizeType.Dance, Stand("Dance", 3, FigureStandRadius, Palette.Purple, dancer)),
            ],
            glider = glider,
            defaultCameraLocalPos = new(0, 2.75f, 7.1f),
            defaultCameraLocalRotEuler = new(13.6f, 180, 0),
            gliderCameraLocalPos = new(0, 9.1f, 8.6f),
            gliderCameraLocalRotEuler = new(38, 180, 0),
            characterAnimator = dancer.Get<Animator>(),
            danceAnimatorController = FigureCharts.Dance,
            idleAnimatorController = FigureCharts.Preview,
        });
        // The presenter and the switcher share this one camera. It starts in the switcher's
        // default pose, so the switcher has to exist first.
        var camera = presenter.sampleModelCamera =
            CameraAt(switcher.defaultCameraLocalPos, switcher.defaultCameraLocalRotEuler, far: 18);
        // Switched off here, so it films nothing until something activates it.
        camera.Object.Active = false;
        (switcher.sampleModelCamera, switcher.sampleModelCameraParent) = (camera, root.AddChild("CameraParent").Holding(camera));

        // The two inner observers are created and added to the root before the outer one, which
        // keeps references to them. Each gets the body of its own figure.
        root.Add(new CharacterChangeObserver
        {
            characterCustom = skinned.Get<CharacterCustom>(),
            sampleRenderer = BodyOf(skinned),
            avatarChangeObserver = root.Add(new AvatarChangeObserver { avatarSample = dressed, sampleRenderer = BodyOf(dressed) }),
            danceChanger = root.Add(new SampleDanceChanger { danceSample = dancer, sampleRenderer = BodyOf(dancer) }),
        });
        // The character here is the driver in the vehicle, but the animator is the dancer's, taken
        // from the switcher.
        presenter.danceChanger = root.Add(new CustomizeChangeObserver
        {
            characterSample = driver,
            characterCustom = driver.Get<CharacterCustom>(),
            skinnedMeshRenderer = BodyOf(driver),
            animator = switcher.characterAnimator,
        });
        // The vehicle's stand appears twice among the sample models, so Distinct keeps it from
        // being attached twice. The toys go beside place 1, the skin's stand.
        root.Holding(switcher.sampleModels.Select(sample => sample.Model).Distinct()).Holding(Toys(1));
        // This reaches what is in the tree now. A model attached later needs the layer set on it
        // as well, or the sample camera will not see it.
        root.SetLayerOfTree(Layer.SAMPLE_MODEL);
        return switcher;
    }

    /// <summary>A dancer in a neutral skin and the camera that films it, for one cell of the dance list.</summary>
    public static Template DanceRig { get; } = new(() =>
    {
        // Unlike the showroom's dancer, this figure starts in the dance chart and has a fixed
        // skin.
        var dancer = Figure(FigureCharts.Dance, Skins.Of(Palette.White, Palette.Azure));
        // From 5.1 metres away and 1.75 up, a tilt of 7 degrees aims about 1.1 metres above the
        // dancer's feet.
        var camera = CameraAt(new(0, 1.75f, 5.1f), new(7, 180, 0), far: 8);
        var rig = new SceneObject("DanceRig").Holding(dancer, camera)
            .With(new DanceSelectButtonModelRenderer { model = dancer.Get<Animator>(), danceRenderCamera = camera });
        rig.SetLayerOfTree(Layer.SAMPLE_MODEL);
        return rig;
    });

    static Camera CameraAt(Vector3 position, Vector3 euler, float far) =>
        new SceneObject("SampleCamera") { LocalPosition = position, LocalEuler = euler }
            .Add(new Camera { FieldOfView = 30, Far = far, Sees = LayerMask.Of(Layer.SAMPLE_MODEL) });

    /// <summary>
    /// It relies on the figure having a direct child of this name that carries the renderer.
    /// </summary>
    static MeshRenderer BodyOf(SceneObject figure) => figure.Child(Const.STICKMAN_MESH_NAME).Get<MeshRenderer>();

    static SceneObject Figure(StateChart chart, Material? skin = null) =>
        DriverFigure.Standing(chart, skin).With(new GroundShadow { Size = new(1.1f, 0.9f), StaysAtFeet = true });

    /// <summary>
    /// The seat takes its turn from the glider sample, so driver and wing point the same way. The
    /// scale sits on their common parent and shrinks both together, along with the distance between
    /// them.
    /// </summary>
    static SceneObject Vehicle(SceneObject driver, GliderSample glider)
    {
        var seat = new SceneObject("Seat") { LocalEuler = glider.sampleLocalRotEuler }.Holding(driver)
            .With(new GroundShadow { Size = new(1.7f, 2.4f), StaysAtFeet = true });
        return new SceneObject("Model") { LocalScale = new(VehicleScale) }.Holding(seat, glider)
            .With(new BrumbleCustomizeChangeObserver { glider = glider });
    }

    /// <summary>The player's vehicle and wing in miniature, on either side of a stand.</summary>
    static SceneObject Toys(int place)
    {
        var wing = new SceneObject("Wing") { LocalPosition = new(0, 0.55f, 0), LocalEuler = new(35, -30, 0) };
        wing.Add(new GliderChangeObserver
        {
            modelTransforms = WingCatalog.Placements(ToyStandRadius),
        });
        var vehicle = new SceneObject("Vehicle") { LocalScale = new(ToyScale), LocalEuler = new(0, -80, 0) }
            .With(new BrumbleChangeObserver());
        // The toys share the origin of the stand at this place. Seen from the camera at +z, +x is
        // on the left, and z = -1.6 puts both behind the figure.
        var toys = new SceneObject("Toys") { LocalPosition = StandPosition(place) };
        toys.AddChild("Left", new(1.85f, 0, -1.6f)).Holding(Turntable(ToyStandRadius, Palette.Orange), vehicle);
        toys.AddChild("Right", new(-1.85f, 0, -1.6f)).Holding(Turntable(ToyStandRadius, Palette.Orange), wing);
        return toys;
    }

    /// <summary>
    /// Place 3, the dancer's, is at x = -30.
    /// </summary>
    static Vector3 StandPosition(int place) => new(-StandSpacing * place, 0, 0);

    static SceneObject Stand(string name, int place, float radius, Colour colour, SceneObject model) =>
        new SceneObject(name) { LocalPosition = StandPosition(place) }.Holding(Turntable(radius, colour), model);

    /// <summary>
    /// The scale is the radius itself, which takes the model to have a radius of 1 metre. Its
    /// height grows along with it.
    /// </summary>
    static SceneObject Turntable(float radius, Colour colour)
    {
        var table = Models.Get("showroom/turntable").Build(new() { Colour = colour });
        table.LocalScale = new(radius);
        return table;
    }
}
