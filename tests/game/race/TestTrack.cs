/*
 * Builds a flat scene with the real car generator, touch pad and camera, so that driving can be
 * tested without a stage file. The constructor loads sample data and looks before it puts the
 * interface and the plateau in the active scene. LineUp then generates start positions, the
 * player's car, the rivals and the camera, and Start sets the cars going. The cars live in the
 * shared GameCarModel, so Player and Car depend on LineUp having run first. Hold and Lift report
 * touches in place of a finger.
 */
using App;
using Content;

namespace Tests;

/// <summary>The real cars, camera and stick on a flat plateau that runs along +z, without the game's screens around them.</summary>
sealed class TestTrack
{
    public const float RoadHeight = 21, Length = 1000;

    static readonly Vector2 thumb = new(540, 500);

    readonly SceneObject stage;

    /// <param name="edge">Where the plateau ends, in z.</param>
    public TestTrack(float edge = 3000)
    {
        SampleData.Load();
        LoadLooks();
        GameContent.Register();
        RankBar = RaceHud.RankBar();
        var pad = RaceHud.TouchPad();
        var ui = Ui.Root(RankBar, RaceHud.DebugRank(), pad);
        ui.Tag = Tag.UI_PARENT;
        Scenes.Active.Add(ui);
        Scenes.Active.Add(new SceneObject("Environment") { Tag = Tag.ENVIRONMENT }.Holding(new SceneObject("GameCamera")));
        pad.ObserveTouch();

        stage = new SceneObject("Stage") { Tag = Tag.THREE_DIMENSION_PARENT };
        stage.AddChild(Const.CAR_PARENT_NAME);
        stage.AddChild("Slots").With(new StartPosData()).Tag = Tag.START_POS;
        stage.AddChild("PlayerStart").Tag = Tag.PLAYER_START_POS;
        stage.AddChild("Field").AddChild("Start").AddChild(Const.CAR_START_POSITION_NAME, new(0, RoadHeight, 0));
        // The box is 2 high and centred 1 below RoadHeight, so its top lies at 21. It is 4000
        // long: with the default edge of 3000 its centre is at z = 1000 and it reaches from -1000
        // to 3000.
        stage.AddChild("Ground", new(0, RoadHeight - 1, edge - 2000)).Add(new BoxCollider { Size = new(4000, 2, 4000) });
        var environment = stage.AddChild(Const.STAGE_ENV_NAME).With(new CameraGenerator());
        Generator = stage.Add(new CarsGenerator { wayPointList = Route(environment) });
        Scenes.Active.Add(stage);
    }

    public CarsGenerator Generator { get; }
    public SceneObject RankBar { get; }

    public StandardCarController Player => Car(0);
    public Body PlayerBody => Player.Object.Get<Body>();

    public static StandardCarController Car(int index) => GameCarModel.Instance().GetCar(index).Get<StandardCarController>();

    /// <summary>Holds the finger at that offset from where it went down.</summary>
    public static void Hold(float x = 0, float y = 0) => Input.ReportTouches(new Touch(0, thumb + new Vector2(x, y)));

    public static void Lift() => Input.ReportTouches();

    public async Task LineUp(int rivals = 0)
    {
        Generator.GenerateStartPos(rivals);
        await Generator.GeneratePlayersCar(include: rivals == 1, default);
        // The start positions were made for the same number of rivals, so the indices from 0 to
        // rivals - 1 match them.
        await Task.WhenAll(Enumerable.Range(0, rivals).Select(index => Generator.GenerateNPCsCar(index, default)));
        await stage.Child(Const.STAGE_ENV_NAME).Get<CameraGenerator>().GenerateCamera();
        await Wait.Frames(3);
    }

    /// <summary>Lets every car go, with the player's finger down.</summary>
    public void Start()
    {
        Player.StartProcessing();
        // Index 0 is the player's car, which StartProcessing has already released, so the
        // computer's control is sought from the second car on.
        foreach (var car in GameCarModel.Instance().cars.Skip(1)) car.Get<StandardCarAIControl>().SetDrivingStatus(true);
        Hold();
    }

    public static void LoadLooks()
    {
        WingDesignDataManager.Instance().Initialize(WingCatalog.List());
        BrumbleDataManager.Instance().Initialize(VehicleCatalog.List());
        BaseAvatarDataManager.Instance().Initialize(Skins.Load());
        // A single profile and a single status are registered, so rivals have nothing to differ by
        // in name, outfit or speed range.
        NPCProfileDataRepository.Instance().Initialize(
            new([new("Ann", NPCLocaleType.JAPAN, Art.Icon("star"), "", Accessories.Outfit(Skins.Plain, []))]));
        NPCStatusDataRepository.Instance().Initialize(new([new(StartSpeed: 100, MinSpeed: 90, MaxSpeed: 120)]));
    }

    static WayPointList Route(SceneObject environment)
    {
        var route = environment.AddChild("CheckPoints");
        var node = route.AddChild("Start");
        // Points stand 20 apart from z = 0 to z = 1000, both ends included: 1000 / 20 + 1 = 51 of
        // them.
        var points = Enumerable.Range(0, (int)Length / 20 + 1).Select(i => node.AddChild("Point", new(0, RoadHeight, i * 20)));
        var line = node.Add(new SmartWaypoint { waypoints = [.. points] });
        // The one line serves both as the way to drive and as the measure of rank.
        var start = node.Add(new CheckPoint { type = CheckPoint.PointType.START, smartWaypoint = [line], rankWaypoint = line });
        return route.Add(new WayPointList { pointList = [start] });
    }
}
