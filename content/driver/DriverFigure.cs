using App;

namespace Content;

/// <summary>The round-headed figure that drives every car and models every outfit.</summary>
public static class DriverFigure
{
    /// <summary>In metres from the camera: beyond this the figure is a simpler mesh, and moves in fewer steps.</summary>
    const float FarDistance = 22, DetailDistance = 45;
    const int PortraitSize = 256;

    static readonly Bounds headAndShoulders = new(new(-0.5f, 1.06f, -0.1f), new(0.5f, 2.46f, 0.1f));

    /// <summary>A figure for a car's seat, with everything that a <see cref="Driver"/> wires up.</summary>
    public static Template InRace { get; } = new(BuildForRace);

    /// <summary>The camera angles that show the face best.</summary>
    public static Vector3 PortraitView => new(6, 198, 0);

    /// <summary>
    /// A sleeping figure that stands on its origin. Its root has the <see cref="Animator"/> and the <see cref="CharacterCustom"/>;
    /// the child <see cref="Const.STICKMAN_MESH_NAME"/> has the renderer.
    /// </summary>
    public static SceneObject Standing(StateChart chart, Material? skin = null) => Posed(Assemble(chart, skin), StandingClips.Idle);

    /// <summary>The same figure caught in a wave, for a picture.</summary>
    public static SceneObject Waving(Material skin) => Posed(Assemble(FigureCharts.Preview, skin), StandingClips.Greet);

    /// <summary>The same figure at the wheel, in a vehicle's space, for showing a vehicle that does not race.</summary>
    public static SceneObject Seated(Material? skin = null)
    {
        var figure = Posed(Assemble(StateChart.Playing(DrivingClips.Idle), skin), DrivingClips.Idle);
        figure.LocalPosition = VehicleLayout.SeatPivot;
        return figure;
    }

    /// <summary>The standing figure in an outfit: a template with an <see cref="AvaterSet"/>.</summary>
    public static SceneObject Dressed(Template outfit)
    {
        var set = outfit.Prototype.Get<AvaterSet>();
        var figure = Standing(FigureCharts.Preview, set.Skin);
        foreach (var item in set.ItemList) figure.Get<CharacterCustom>().SearchAttachTarget(0, item);
        return figure;
    }

    /// <summary>Head and shoulders of the figure in an outfit.</summary>
    public static Sprite Portrait(Template outfit) =>
        new(new ModelPicture(PortraitSize, () => Dressed(outfit)) { View = PortraitView, Focus = headAndShoulders });

    static SceneObject Posed(Skeleton skeleton, Clip clip)
    {
        skeleton.Figure.Get<Animator>().Pose(clip, 0);
        return skeleton.Figure;
    }

    static Skeleton Assemble(StateChart chart, Material? skin)
    {
        var skeleton = new Skeleton(new SceneObject("Avatar"));
        skeleton.Figure.With(new Animator { Controller = chart }, AttachPoints(skeleton));
        skeleton.Figure.AddChild(Const.STICKMAN_MESH_NAME).Add(new MeshRenderer
        {
            Mesh = FigureMesh.Near,
            FarMesh = FigureMesh.Far,
            FarDistance = FarDistance,
            Bones = skeleton.Bones,
            Material = skin ?? Skins.Plain,
        });
        return skeleton;
    }

    /// <summary>Their places and axes are described in assets/models/accessories/README.md.</summary>
    static CharacterCustom AttachPoints(Skeleton skeleton)
    {
        return new()
        {
            head = skeleton.Head.AddChild("OnHead", Skeleton.HeadCentre),
            neck = skeleton.Chest.AddChild("OnNeck", Skeleton.NeckRest),
            body = skeleton.Chest.AddChild("OnBody", new(0, 0.14f, 0)),
            rightArm = Hand(1),
            leftArm = Hand(-1),
            rightLeg = Knee(1),
            leftLeg = Knee(-1),
            rightfoot = Shoe(1),
            leftfoot = Shoe(-1),
        };

        SceneObject Hand(int side) => skeleton.Chain(Skeleton.Arm, side)[2].AddChild("OnHand");
        SceneObject Knee(int side) => skeleton.Chain(Skeleton.Leg, side)[1].AddChild("OnKnee");
        SceneObject Shoe(int side) => skeleton.Chain(Skeleton.Leg, side)[2].AddChild("OnShoe", FigureMesh.ShoeCentre);
    }

    static SceneObject BuildForRace()
    {
        var skeleton = Assemble(FigureCharts.Race, skin: null);
        var (figure, animator) = (skeleton.Figure, skeleton.Figure.Get<Animator>());
        figure.LocalPosition = VehicleLayout.SeatPivot;
        animator.DetailDistance = DetailDistance;
        var shadow = figure.AddChild("Shadow").With(new GroundShadow { Size = new(1.3f, 1.1f), StaysAtFeet = true });
        shadow.Active = false;
        figure.Add(new SwitchAnim { animator = animator, animatorController = FigureCharts.Dance, shadow = shadow });
        figure.Add(new Avatar
        {
            animator = animator,
            characterCustom = figure.Get<CharacterCustom>(),
            skinnedMeshRenderer = figure.GetInTree<MeshRenderer>(),
            posController = figure.Add(SprungSeat()),
            iKController = figure.Add(new DriverIKController
            {
                spine = skeleton.Spine,
                rightArm = skeleton.Goal(Skeleton.Arm, 1),
                leftArm = skeleton.Goal(Skeleton.Arm, -1),
                rightLeg = skeleton.Goal(Skeleton.Leg, 1),
                leftLeg = skeleton.Goal(Skeleton.Leg, -1),
            }),
        });
        return Posed(skeleton, DrivingClips.Idle);
    }

    /// <summary>In a fall the driver hangs from the handle, with the legs kicking in the air behind.</summary>
    static DriverPosController SprungSeat() => new()
    {
        bodyLocalPosIncreaseVal = new(0, 0.5f, -0.05f),
        bodyLocalRotIncreaseVal = new(52, 0, 0),
        footRDefaultLocalPos = DrivingClips.Ankle,
        footLDefaultLocalPos = DrivingClips.Ankle.OnSide(-1),
        footLocalPosIncreaseVal = new(0, 1.15f, -1.32f),
        footRDefaultLocalRot = new(DrivingClips.PedalToes, 10, 0),
        footLDefaultLocalRot = new(DrivingClips.PedalToes, -10, 0),
        footRLocalRotIncreaseVal = new(190, -10, 0),
        footLLocalRotIncreaseVal = new(190, 10, 0),
        footPosNoiseAbs = 0.08f,
    };
}
