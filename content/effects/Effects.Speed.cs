/*
 * Builds the flames, wind, streaks and rings that show a car's speed. Lasting effects are streams
 * in plain holders, which their user must stop, while DashBurst and RingBurst go through Once and
 * destroy themselves. Each style here sets FollowsEmitter or inherits it, and a new one needs it
 * too if it is to keep up with the car. Emitters sit on children with their own turn and offset,
 * so a root can be placed and turned without disturbing them.
 */
namespace Content;

// Flames and rushing air. They travel with the car: at racing speed, what stays behind is past the camera in a blink.
public static partial class Effects
{
    /// <summary>
    /// Roots are placed at road level; this lifts an emitter one metre to the body.
    /// </summary>
    static readonly Vector3 carMiddle = new(0, 1, 0);

    static readonly ParticleStyle flame = new()
    {
        Shape = EffectShape.Puff,
        Colours = [Palette.Yellow, Palette.Gold],
        EndColour = Palette.Red,
        Glow = 0.15f,
        Seconds = (0.16f, 0.26f),
        Fade = (0, 0.35f),
        Size = (0.75f, 1),
        Growth = 0.3f,
        Speed = (8, 12),
        Spread = (0, 9),
        Spin = 300,
        FollowsEmitter = true,
    };

    /// <summary>
    /// Being slower and shorter-lived keeps the white core at the nozzle: it travels at most 6 *
    /// 0.12 = 0.72 metres, against 12 * 0.26 = 3.12 for the flame around it, before the root's
    /// scale.
    /// </summary>
    static readonly ParticleStyle flameCore = flame with
    {
        Shape = EffectShape.Glow,
        Colours = [Palette.White],
        EndColour = Palette.Lemon,
        Glow = 0.5f,
        Seconds = (0.08f, 0.12f),
        Speed = (4, 6),
    };

    /// <summary>
    /// The inner radius of 2.2 keeps the middle of the view free of streaks. The wind is copied
    /// from this style and the fiery wind from that copy, so a change here can reach all three.
    /// </summary>
    static readonly ParticleStyle streak = new()
    {
        Shape = EffectShape.Disc,
        Facing = ParticleFacing.Motion,
        Colours = [Palette.White with { A = 0.7f }],
        Seconds = (0.22f, 0.3f),
        Fade = (0.3f, 0.3f),
        Size = (0.04f, 0.07f),
        Length = 55,
        Speed = (28, 38),
        Radius = (2.2f, 4.6f),
        FollowsEmitter = true,
    };

    static readonly ParticleStyle wind = streak with
    {
        Colours = [Palette.White, Palette.Ice, Palette.Cyan],
        Size = (0.05f, 0.09f),
        Length = 36,
        Speed = (20, 28),
        Spread = (3, 8),
        Radius = (1.2f, 1.7f),
    };

    /// <summary>
    /// Its life of up to 0.5 seconds decides when the dash burst is destroyed, as the shock ring is
    /// gone after 0.32.
    /// </summary>
    static readonly ParticleStyle fieryWind = wind with
    {
        Colours = [Palette.Yellow, Palette.Orange, Palette.Lemon],
        Seconds = (0.3f, 0.5f),
        Size = (0.09f, 0.16f),
        Length = 20,
        Speed = (8, 22),
    };

    /// <summary>
    /// Equal lower and upper values give the same ring each time, without random variation.
    /// </summary>
    static readonly ParticleStyle shockRing = new()
    {
        Shape = EffectShape.Ring,
        Colours = [Palette.Lemon],
        Glow = 0.3f,
        Seconds = (0.32f, 0.32f),
        Fade = (0, 0.8f),
        Size = (1.5f, 1.5f),
        Growth = 2.3f,
        FollowsEmitter = true,
    };

    static readonly ParticleStyle ringGlitter = new()
    {
        Shape = EffectShape.Sparkle,
        Colours = [Palette.White, Palette.Cyan, Palette.Lemon],
        Seconds = (0.4f, 0.6f),
        Size = (0.5f, 0.9f),
        Growth = 0.4f,
        Speed = (4, 8),
        Spread = (35, 75),
        Radius = (1, 1.6f),
        Drag = 2,
        FollowsEmitter = true,
    };

    static readonly ParticleStyle iceRing = shockRing with { Colours = [Palette.Ice] };

    /// <summary>At the nozzle of the boost engine.</summary>
    public static Template DashFlame { get; } = new(() => Flame("DashFlame", scale: 1));

    /// <summary>At the nozzle of a rocket or jet wing.</summary>
    public static Template JetFlame { get; } = new(() => Flame("JetFlame", scale: 0.5f));

    /// <summary>
    /// The wind starts three metres ahead and blows back over the car. It covers between 20 * 0.22
    /// = 4.4 and 28 * 0.3 = 8.4 metres, so it dies about 1.4 to 5.4 metres behind the middle.
    /// </summary>
    public static Template DashWind { get; } = new(() =>
        new SceneObject("DashWind").Holding(Stream("Wind", wind, perSecond: 130, backward, carMiddle + Vector3.Forward * 3)));

    /// <summary>Goes a dozen metres in front of the camera. Its emitter is "Root/Speed".</summary>
    public static Template SpeedStreaks { get; } = new(() =>
        new SceneObject("SpeedStreaks").Holding(new SceneObject("Root").Holding(Stream("Speed", streak, perSecond: 80, backward))));

    public static Template DashBurst { get; } = new(() => Once("DashBurst",
        Burst("Ring", shockRing, 1, at: carMiddle),
        Burst("Wind", fieryWind, 22, backward, carMiddle + Vector3.Forward * 2)));

    /// <summary>Sparse, because a car makes one in every physics step that it spends inside an air ring.</summary>
    public static Template RingBurst { get; } = new(() => Once("RingBurst",
        Burst("Ring", iceRing, 1, at: carMiddle),
        Burst("Glitter", ringGlitter, 7, backward, carMiddle)));

    /// <summary>
    /// Scaling the root lets both flames share their styles and rates, so any retuning applies to
    /// the dash and the jet alike. Backward turns the streams, so the root's own +z stays the way
    /// of travel.
    /// </summary>
    static SceneObject Flame(string name, float scale) => new SceneObject(name) { LocalScale = new(scale) }.Holding(
        Stream("Flame", flame, perSecond: 100, backward),
        Stream("Core", flameCore, perSecond: 40, backward));
}
