namespace Content;

/// <summary>Every visual effect of the game. In each, +z is the way the car travels.</summary>
public static partial class Effects
{
    /// <summary>Beyond this many metres a car's small effects would be a few pixels.</summary>
    const float NearMetres = 70;

    static readonly Vector3 upward = new(-90, 0, 0), backward = new(0, 180, 0);

    static SceneObject Stream(string name, ParticleStyle style, float perSecond, Vector3 euler = default, Vector3 at = default) =>
        Placed(name, euler, at).With(new ParticleEmitter { Style = style, RateOverTime = perSecond, MaxDistance = NearMetres });

    static SceneObject Burst(string name, ParticleStyle style, int count, Vector3 euler = default, Vector3 at = default) =>
        Placed(name, euler, at).With(new ParticleEmitter { Style = style, Burst = count, Seconds = 0 });

    static SceneObject Placed(string name, Vector3 euler, Vector3 at) => new(name) { LocalEuler = euler, LocalPosition = at };

    /// <summary>Holds bursts, and destroys itself when their last particle is gone.</summary>
    static SceneObject Once(string name, params SceneObject[] bursts) => new SceneObject(name)
        .With(new SelfDestruct { SecondsLeft = bursts.Max(burst => burst.Get<ParticleEmitter>().Style.Seconds.Most) })
        .Holding(bursts);
}
