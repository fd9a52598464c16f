/*
 * Builds a vehicle from named models in two forms at once. Build returns an object whose child is
 * the whole vehicle, assembled and animated for show, and whose parts component holds templates
 * for body, handle, wheels and trail. Both forms go through the same helpers, so they share the
 * material and the distances at which detail gives way to one merged mesh. The wheel spots and
 * that mesh are made on first use and then kept for the design.
 */
using App;
using static Content.VehicleLayout;

namespace Content;

/// <summary>One vehicle's looks. Its template is both a whole model to show and the list of parts that a car takes on.</summary>
sealed class VehicleDesign
{
    // Far away, one simple mesh stands for body and wheels. The real parts last a car's length longer, so that none goes missing.
    const float FarMetres = 20, PartsGoneMetres = FarMetres + 3;
    const float HopSeconds = 0.7f, IdleSeconds = 1.2f;
    const string Assembled = "Model";

    /// <summary>
    /// Hop starts at half size and, at 0.35 of its 0.7 seconds, is at full size and 0.5 m up; then
    /// it lands and Idling follows by itself. Idling breathes: at 0.3 seconds the model is 1.03
    /// tall and 0.99 wide. The clips find their target by the name in Assembled.
    /// </summary>
    static readonly StateChart showingOff = new StateChart()
        .State("Parked")
        .State("Hop", new Clip(HopSeconds)
            .Position(Assembled, time => Vector3.Up * 0.5f * MathF.Sin(MathF.PI * time / HopSeconds))
            .Scale(Assembled, Keys.Of(Ease.OutBack, (0, 0.5f), (HopSeconds / 2, 1f))))
        .State("Idling", new Clip(IdleSeconds) { Loops = true }
            .Scale(Assembled, time => Vector3.One + new Vector3(-0.01f, 0.03f, -0.01f) * MathF.Sin(MathF.Tau * time / IdleSeconds)))
        .On("Sample", to: "Hop", fade: 0)
        .After("Hop", to: "Idling");

    public required string Name { get; init; }
    public required string BodyModel { get; init; }
    public required string HandleModel { get; init; }
    public required string FrontWheelModel { get; init; }
    public required string BackWheelModel { get; init; }
    public required Material Material { get; init; }
    public required Colour TrailColour { get; init; }

    /// <summary>
    /// The order is right front, left front, right back, left back. Build picks the parts by these
    /// indexes, so a change here must be made there too.
    /// </summary>
    WheelSpot[] Wheels => field ??=
    [
        new(Models.Get(FrontWheelModel), FrontWheel), new(Models.Get(FrontWheelModel), FrontWheel.OnSide(-1)),
        new(Models.Get(BackWheelModel), BackWheel), new(Models.Get(BackWheelModel), BackWheel.OnSide(-1)),
    ];

    /// <summary>
    /// Wheels are turned and moved to where they stand on the road before merging; the body needs
    /// no placing, as it sits at the origin.
    /// </summary>
    Mesh FarMesh => field ??= Wheels
        .Select(wheel => wheel.Model.FarMesh.Placed(Matrix4x4.CreateFromQuaternion(wheel.Facing) with { Translation = wheel.Centre }))
        .Append(Models.Get(BodyModel).FarMesh)
        .Merged();

    public SceneObject Build()
    {
        // Only the assembled model's handle is put in place here. The one in the parts template
        // keeps the position its model is built with.
        var handle = BuildNearOnly(Models.Get(HandleModel));
        (handle.LocalPosition, handle.LocalEuler) = (Handle, ColumnEuler);
        var parts = new BrumbleCustomizeParts
        {
            body = new(BuildBody),
            handle = new(() => BuildNearOnly(Models.Get(HandleModel))),
            rightFrontWheel = Rolling(Wheels[0]),
            lefFronttWheel = Rolling(Wheels[1]),
            rightBackWheel = Rolling(Wheels[2]),
            leftBackWheel = Rolling(Wheels[3]),
            trail = new(() => Effects.SpeedTrailIn(TrailColour)),
        };
        // This is a lazy query that builds new wheels each time it is walked, so it is spread just
        // once below.
        var wheels = Wheels.Select(wheel => BuildWheel(wheel, wheel.Centre));
        return new SceneObject(Name)
            .With(parts, new Animator { Controller = showingOff })
            .Holding(new SceneObject(Assembled).Holding([BuildBody(), handle, .. wheels]));
    }

    SceneObject BuildBody()
    {
        var body = BuildNearOnly(Models.Get(BodyModel));
        // BuildNearOnly has just given this renderer the short range of the parts. It must be
        // overruled afterwards, or the far mesh would vanish at 23 m with them.
        var hull = body.Get<MeshRenderer>();
        (hull.FarMesh, hull.FarDistance, hull.MaxDistance) = (FarMesh, FarMetres, float.PositiveInfinity);
        return body;
    }

    /// <summary>
    /// The wheel is built at its parent's origin, because the mount it goes on supplies the
    /// position. What the mount can't supply is the height: a wheel reaching 0.50 m on a mount at
    /// 0.45 m gets a lift of 0.05 m, while one reaching 0.46 m is within the 0.02 m limit and goes
    /// without the component.
    /// </summary>
    Template Rolling(WheelSpot spot) => new(() =>
    {
        var wheel = BuildWheel(spot, Vector3.Zero);
        var lift = spot.Centre.Y - spot.Mount.Y;
        return MathF.Abs(lift) < WheelLift.LeastMetres ? wheel : wheel.With(new WheelLift { Metres = lift });
    });

    SceneObject BuildWheel(WheelSpot spot, Vector3 position)
    {
        var wheel = BuildNearOnly(spot.Model);
        (wheel.LocalPosition, wheel.LocalRotation) = (position, spot.Facing);
        return wheel;
    }

    SceneObject BuildNearOnly(Model model)
    {
        var part = model.Build(Material);
        foreach (var renderer in part.AllInTree<MeshRenderer>()) renderer.MaxDistance = PartsGoneMetres;
        return part;
    }

    sealed record WheelSpot(Model Model, Vector3 Mount)
    {
        /// <summary>Where a wheel of this size just touches the road.</summary>
        public Vector3 Centre => Mount with { Y = Model.Bounds.Max.Y };

        /// <summary>Wheels are modelled for the right side.</summary>
        public Quaternion Facing => Quaternion.Euler(0, Mount.X < 0 ? 180 : 0, 0);
    }
}
