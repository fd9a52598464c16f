/*
 * Builds the effects for collisions, dizziness, splashes and dust clouds. The collision, splash
 * and dust templates use Once, which takes the longest particle life among their bursts as the
 * time until the object destroys itself. Dizzy is a stream in a plain holder instead, so it lasts
 * until its user ends it. The styles form two families, one copied from bumpStars and one from
 * plume, and a change to either base reaches its copies wherever they don't override it.
 */
namespace Content;

// Bumps and falls.
public static partial class Effects
{
    /// <summary>
    /// Brings the bursts from the splash's root down to the water. The ripples add 0.4 to this,
    /// which puts them at -1.6, just above the surface.
    /// </summary>
    static readonly Vector3 surface = new(0, -2, 0);

    static readonly ParticleStyle bumpStars = new()
    {
        Shape = EffectShape.Star,
        Colours = [Palette.Yellow, Palette.Gold, Palette.White],
        Seconds = (0.3f, 0.45f),
        Fade = (0, 0.3f),
        Size = (0.4f, 0.7f),
        Growth = 0.6f,
        Speed = (7, 13),
        Spread = (10, 85),
        Spin = 400,
        Drag = 5,
    };

    static readonly ParticleStyle bumpFlash = new()
    {
        Shape = EffectShape.Sparkle,
        Colours = [Palette.Lemon],
        Seconds = (0.1f, 0.1f),
        Size = (1, 1),
        Growth = 1.6f,
        Spin = 90,
    };

    /// <summary>
    /// These must move with the head, so unlike the bump's stars they follow the emitter. At 18 a
    /// second and 0.45 to 0.6 seconds of life, about 8 to 11 show at once.
    /// </summary>
    static readonly ParticleStyle dizzyStars = bumpStars with
    {
        Seconds = (0.45f, 0.6f),
        Speed = (3, 5),
        Spread = (50, 85),
        Drag = 3,
        FollowsEmitter = true,
    };

    static readonly ParticleStyle plume = new()
    {
        Shape = EffectShape.Puff,
        Colours = [Palette.White, Palette.Ice],
        Seconds = (0.7f, 1.1f),
        Fade = (0, 0.35f),
        Size = (0.6f, 1.1f),
        Growth = 1.4f,
        Speed = (4, 14),
        Spread = (0, 20),
        Radius = (0.3f, 1.3f),
        Spin = 80,
        Gravity = 20,
    };

    static readonly ParticleStyle droplets = plume with
    {
        Shape = EffectShape.Disc,
        Size = (0.25f, 0.5f),
        Growth = 0.5f,
        Speed = (8, 15),
        Spread = (12, 42),
    };

    /// <summary>
    /// The upper life of 1.5 seconds outlasts the plume and droplets, at 1.1, and so decides how
    /// long the splash exists.
    /// </summary>
    static readonly ParticleStyle ripples = new()
    {
        Shape = EffectShape.Ring,
        Facing = ParticleFacing.Level,
        Seconds = (0.9f, 1.5f),
        Fade = (0, 0.7f),
        Size = (1.2f, 3.2f),
        Growth = 4,
    };

    /// <summary>
    /// Gravity has to be cleared, or the cloud would drop like the water it is copied from; drag
    /// slows it instead.
    /// </summary>
    static readonly ParticleStyle dust = plume with
    {
        Colours = [Palette.Sand, Palette.Cream],
        Speed = (4, 9),
        Spread = (40, 88),
        Gravity = 0,
        Drag = 3,
    };

    public static Template CollisionBurst { get; } = new(() => Once("CollisionBurst",
        Burst("Flash", bumpFlash, 1),
        Burst("Stars", bumpStars, 8, upward)));

    /// <summary>Stars round the head of a driver who has been knocked aside, for as long as it is shown.</summary>
    public static Template Dizzy { get; } = new(() =>
        new SceneObject("Dizzy").Holding(Stream("Stars", dizzyStars, perSecond: 18, upward, at: new(0, 2.1f, 0))));

    /// <summary>Two metres above the point where a car meets the water.</summary>
    public static Template Splash { get; } = new(() => Once("Splash",
        Burst("Ripples", ripples, 3, at: surface + Vector3.Up * 0.4f),
        Burst("Plume", plume, 22, upward, surface),
        Burst("Droplets", droplets, 36, upward, surface)));

    /// <summary>
    /// The cloud's inherited life of up to 1.1 seconds sets the object's end, well after the stars
    /// are gone at 0.45.
    /// </summary>
    public static Template Dust { get; } = new(() => Once("Dust",
        Burst("Cloud", dust, 18, upward, at: new(0, 0.5f, 0)),
        Burst("Stars", bumpStars, 6, upward, at: new(0, 1, 0))));
}
