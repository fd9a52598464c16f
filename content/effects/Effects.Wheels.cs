/*
 * Builds the smoke, spray, sparks, marks and trails of wheels and wings. Particles come from
 * Stream and trails from Ribbon, and both give their result the same distance limit, NearMetres.
 * Nothing here destroys itself, so the user of an effect decides when it starts, stops and goes.
 */
namespace Content;

// What wheels and wing tips leave behind. Each has its one emitter or trail on the root, to be put where the wheel touches.
public static partial class Effects
{
    static readonly ParticleStyle smoke = new()
    {
        Shape = EffectShape.Puff,
        Colours = [Palette.White with { A = 0.85f }, Palette.Cloud with { A = 0.85f }],
        Seconds = (0.28f, 0.42f),
        Fade = (0.08f, 0.6f),
        Size = (0.3f, 0.45f),
        Growth = 2.3f,
        Speed = (1, 2.5f),
        Spread = (0, 50),
        Spin = 60,
        Carry = 0.9f,
    };

    static readonly ParticleStyle spray = new()
    {
        Shape = EffectShape.Disc,
        Colours = [Palette.White, Palette.Ice, Palette.Cyan.Lighter(0.4f)],
        Seconds = (0.3f, 0.5f),
        Size = (0.16f, 0.4f),
        Growth = 0.5f,
        Speed = (4, 8),
        Spread = (10, 45),
        Gravity = 22,
        Carry = 0.9f,
    };

    /// <summary>
    /// No EndColour is set on the smoke or spray; sparks alone cool from yellow to orange as they
    /// age.
    /// </summary>
    static readonly ParticleStyle sparks = new()
    {
        Facing = ParticleFacing.Motion,
        Shape = EffectShape.Disc,
        Colours = [Palette.Lemon, Palette.Yellow],
        EndColour = Palette.Orange,
        Glow = 0.2f,
        Seconds = (0.2f, 0.4f),
        Size = (0.05f, 0.09f),
        Length = 6,
        Speed = (4, 9),
        Spread = (0, 40),
        Gravity = 14,
    };

    /// <summary>
    /// The upward turn is on the root itself, so a caller that overwrites the root's rotation also
    /// changes where the smoke goes.
    /// </summary>
    public static Template TyreSmoke { get; } = new(() => Stream("TyreSmoke", smoke, perSecond: 34, upward));

    /// <summary>Still until it is given a rate over distance; about one a metre looks right.</summary>
    public static Template WaterSpray { get; } = new(() => Stream("WaterSpray", spray, perSecond: 0, upward));

    /// <summary>
    /// The emitter sits on a child, which keeps its tilt of 35 degrees up and to the rear when the
    /// root is turned.
    /// </summary>
    public static Template Sparks { get; } = new(() =>
        new SceneObject("Sparks").Holding(Stream("Shower", sparks, perSecond: 90, euler: new(-35, 180, 0))));

    /// <summary>
    /// A mark's length follows from speed: at 30 metres a second, 0.6 seconds leave 18 metres.
    /// </summary>
    public static Template TyreMark { get; } = new(() => Ribbon("TyreMark", Palette.Black with { A = 0.24f },
        new() { Width = 0.36f, Seconds = 0.6f, IsFlat = true }));

    /// <summary>
    /// SpeedTrailIn replaces the colour's alpha with 0.75, whatever the caller passes.
    /// </summary>
    public static Template SpeedTrail { get; } = new(() => SpeedTrailIn(Palette.White));

    public static Template WingTrail { get; } = new(() => Ribbon("WingTrail", Palette.White with { A = 0.8f },
        new() { Width = 0.14f, Seconds = 0.4f, Taper = 0.3f }));

    /// <summary>A speed trail in a vehicle's own colour.</summary>
    public static SceneObject SpeedTrailIn(Colour colour) => Ribbon("SpeedTrail", colour with { A = 0.75f },
        new() { Width = 0.2f, Seconds = 0.12f, Taper = 0.2f });

    /// <summary>
    /// Finishes the renderer it is given, overwriting its material and distance limit, so setting
    /// those in a caller has no effect. Pass a new renderer each time, because it is changed and
    /// then attached to the object.
    /// </summary>
    static SceneObject Ribbon(string name, Colour colour, TrailRenderer trail)
    {
        (trail.Material, trail.MaxDistance) = (new() { Colour = colour }, NearMetres);
        return new SceneObject(name).With(trail);
    }
}
