namespace Engine;

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its motion, to <see cref="ParticleStyle.Length"/> times its size.</summary>
    Motion,

    /// <summary>Level with the horizon, as a ripple on water.</summary>
    Level,

    /// <summary>Flips over and over, as a scrap of paper.</summary>
    Tumbling,
}

/// <summary>How particles are born, move and look. Each takes its own value from a pair of least and most.</summary>
public sealed record ParticleStyle
{
    public EffectShape Shape { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>Each particle takes one.</summary>
    public IReadOnlyList<Colour> Colours { get; init; } = [Colour.White];

    /// <summary>What the colour turns into by the end. None: it stays.</summary>
    public Colour? EndColour { get; init; }

    /// <summary>In 0..1: how far the colour is added to what lies behind instead of covering it.</summary>
    public float Glow { get; init; }

    public (float Least, float Most) Seconds { get; init; } = (1, 1);

    /// <summary>The shares of its life in which a particle fades in, and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.5f);

    /// <summary>The width at birth, in metres.</summary>
    public (float Least, float Most) Size { get; init; } = (1, 1);

    /// <summary>The size at the end over the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Height over width.</summary>
    public float Length { get; init; } = 1;

    /// <summary>At most this many degrees a second, either way.</summary>
    public float Spin { get; init; }

    /// <summary>Metres a second.</summary>
    public (float Least, float Most) Speed { get; init; }

    /// <summary>Degrees between the emitter's +z and the direction of flight.</summary>
    public (float Least, float Most) Spread { get; init; }

    /// <summary>Metres from the emitter's z axis to the place of birth.</summary>
    public (float Least, float Most) Radius { get; init; }

    /// <summary>Downward, in metres a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The share of the emitter's own velocity that a particle is born with.</summary>
    public float Carry { get; init; }

    /// <summary>Particles move and scale with the emitter instead of staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }
}
