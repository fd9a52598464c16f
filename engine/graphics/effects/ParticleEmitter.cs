namespace Engine;

/// <summary>Throws particles along its object's +z. It starts afresh each time it is shown.</summary>
public sealed partial class ParticleEmitter : EffectRenderer
{
    const int MostParticles = 400;

    static readonly PerRun<Random> seeds = new(() => new(Run.Options.Seed));

    readonly List<Particle> particles = [];
    Vector3? lastPosition;
    float due, playedSeconds;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles a metre.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles thrown at once by each <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>It stops by itself after this long.</summary>
    public float Seconds { get; set; } = float.PositiveInfinity;

    public bool PlaysWhenShown { get; set; } = true;
    public bool IsEmitting { get; private set; }
    public int ParticleCount => particles.Count;

    public override bool LiesOnGround => Style.Facing == ParticleFacing.Level;

    /// <summary>The burst comes at the frame's end, so the emitter can still be placed after this call.</summary>
    public void Play() => (IsEmitting, playedSeconds, due) = (true, 0, Burst);

    /// <summary>The particles in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        particles.Clear();
        lastPosition = null;
        if (PlaysWhenShown) Play();
    }

    protected override void OnLateFrame()
    {
        particles.RemoveAll(static particle => Clock.Now - particle.BornAt >= particle.Seconds);
        if (IsEmitting && (due >= 1 || RateOverTime > 0 || RateOverDistance > 0)) Emit();
        else lastPosition = null;
        playedSeconds += Clock.Delta;
        if (playedSeconds >= Seconds) Stop();
    }

    void Emit()
    {
        var pose = Object.DrawMatrix;
        var position = pose.Translation;
        var move = position - (lastPosition ?? position);
        if (move.Length() > LongestMoveMetres) move = default;
        lastPosition = position;

        due += RateOverTime * Clock.Delta + RateOverDistance * move.Length();
        var count = Math.Min((int)due, MostParticles - particles.Count);
        due %= 1;
        particles.EnsureCapacity(particles.Count + count);
        var carried = Style.FollowsEmitter || Clock.Delta == 0 ? default : move / Clock.Delta * Style.Carry;
        for (var i = 0; i < count; i++)
        {
            // Births are spread over the frame, or a fast emitter would leave clumps.
            var earlier = (float)i / count;
            pose.Translation = position - move * earlier;
            particles.Add(Particle.Born(Style, (uint)seeds.Value.Next(), Style.FollowsEmitter ? Matrix4x4.Identity : pose,
                carried, Clock.Now - Clock.Delta * earlier));
        }
    }
}
