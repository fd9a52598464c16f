/*
 * Builds the effects for a passed checkpoint, the podium and a teleport from a few particle
 * styles. Each template's function puts emitters made by Burst or Stream under a named root. The
 * checkpoint burst goes through Once and so destroys itself, while the confetti and the teleport
 * are plain holders without a SelfDestruct. A style made with "with" must stand below the one it
 * copies, because static fields in a file are set in the order they are written.
 */
namespace Content;

// Checkpoints and the podium.
public static partial class Effects
{
    const float TeleportSeconds = 0.7f;

    static readonly Colour[] festive =
        [Palette.Red, Palette.Yellow, Palette.Lime, Palette.Cyan, Palette.Pink, Palette.Orange, Palette.Purple, Palette.White];

    /// <summary>Thrown ahead at about a car's speed, so that it stays in the picture for a moment.</summary>
    static readonly ParticleStyle checkpointStars = new()
    {
        Shape = EffectShape.Star,
        Colours = festive,
        Seconds = (0.6f, 0.9f),
        Fade = (0, 0.3f),
        Size = (0.45f, 0.8f),
        Speed = (48, 78),
        Spread = (1, 8),
        Radius = (0.8f, 1.8f),
        Spin = 300,
        Drag = 1,
    };

    /// <summary>
    /// At 90 pieces a second, each living 3.5 to 4.5 seconds, the rain levels off at roughly 315 to
    /// 405 pieces; a higher rate or a longer life raises that cost in proportion.
    /// </summary>
    static readonly ParticleStyle confettiRain = new()
    {
        Shape = EffectShape.Square,
        Facing = ParticleFacing.Tumbling,
        Colours = festive,
        Seconds = (3.5f, 4.5f),
        Fade = (0.05f, 0.1f),
        Size = (0.12f, 0.18f),
        Length = 1.6f,
        Speed = (2, 9),
        Spread = (60, 180),
        Radius = (0, 7),
        Spin = 260,
        Gravity = 4.5f,
        Drag = 1.8f,
    };

    /// <summary>
    /// Colours, life, gravity and drag come from the rain, so retuning the rain changes the shots
    /// too.
    /// </summary>
    static readonly ParticleStyle confettiShot = confettiRain with { Speed = (10, 30), Spread = (0, 28), Radius = (0, 0.3f) };

    static readonly ParticleStyle teleportBeams = new()
    {
        Shape = EffectShape.Disc,
        Facing = ParticleFacing.Motion,
        Colours = [Palette.Cyan, Palette.Ice, Palette.White],
        Glow = 0.3f,
        Seconds = (0.35f, 0.6f),
        Fade = (0.2f, 0.5f),
        Size = (0.06f, 0.13f),
        Length = 12,
        Speed = (3, 7),
        Radius = (0.3f, 0.9f),
    };

    /// <summary>
    /// Length goes back to 1 here and in the rings, since the 12 inherited from the beams would
    /// stretch them.
    /// </summary>
    static readonly ParticleStyle teleportGlitter = teleportBeams with
    {
        Shape = EffectShape.Sparkle,
        Facing = ParticleFacing.Camera,
        Size = (0.3f, 0.6f),
        Length = 1,
        Spread = (0, 20),
    };

    static readonly ParticleStyle teleportRings = teleportBeams with
    {
        Shape = EffectShape.Ring,
        Facing = ParticleFacing.Level,
        Size = (2.2f, 2.2f),
        Length = 1,
        Growth = 0.6f,
        Speed = (4, 5),
        Radius = (0, 0),
    };

    /// <summary>
    /// The small negative x angle tips the stars slightly upwards. The longest life in the style,
    /// 0.9 seconds, is also when the object destroys itself.
    /// </summary>
    public static Template CheckpointBurst { get; } = new(() => Once("CheckpointBurst",
        Burst("Stars", checkpointStars, 36, euler: new(-2, 0, 0), at: new(0, 1.5f, 2))));

    /// <summary>On the ground in the middle of the podium: two shots from the sides, then rain for as long as it is shown.</summary>
    public static Template Confetti { get; } = new(() => new SceneObject("Confetti").Holding(
        Burst("LeftShot", confettiShot, 90, euler: new(-65, 90, 0), at: new(-5, 0, 0)),
        Burst("RightShot", confettiShot, 90, euler: new(-65, -90, 0), at: new(5, 0, 0)),
        Stream("Rain", confettiRain, perSecond: 90, upward, at: new(0, 9, 0))));

    /// <summary>At a figure's feet. It plays once each time it is shown.</summary>
    public static Template Teleport { get; } = new(() =>
    {
        var teleport = new SceneObject("Teleport").Holding(
            Stream("Rings", teleportRings, perSecond: 9, upward),
            Stream("Beams", teleportBeams, perSecond: 70, upward),
            Stream("Glitter", teleportGlitter, perSecond: 24, upward));
        // Stream takes no duration, so it is set afterwards on each emitter in the tree, which
        // covers a newly added stream as well. Beams born at the end live up to 0.6 seconds more,
        // so the effect is over after about 1.3.
        foreach (var emitter in teleport.AllInTree<ParticleEmitter>()) emitter.Seconds = TeleportSeconds;
        return teleport;
    });
}
