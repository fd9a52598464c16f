namespace Engine;

/// <summary>Plays one clip of its own and any number of one-shots. It is silent while it is not running.</summary>
public sealed class AudioSource : Component
{
    /// <summary>In metres a second. Anything that nears faster than the second has been put there, and did not drive.</summary>
    const float SpeedOfSound = 343, FastestApproach = 60;

    /// <summary>The speed of approach is measured over this long.</summary>
    const double ApproachSeconds = 0.1;

    static readonly PerRun<List<AudioSource>> running = new(() => []);

    readonly Voice voice = new();
    double startedAt, pausedAt, lastHeardAt;
    float lastDistance, approachSpeed;
    bool isStarted, isPaused;

    public AudioClip? Clip { get; set; }
    public MixerGroup? Group { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }

    /// <summary>Heard from the main camera: full within <see cref="MinDistance"/>, gone at <see cref="MaxDistance"/>.</summary>
    public bool IsPositional { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;
    public float DopplerLevel { get; set; }

    public bool IsPlaying => isStarted && !isPaused && IsRunning && Clip is not null
        && (Loops || Clock.RealNow - startedAt < Clip.Seconds / Pitch);

    internal static List<AudioSource> Running => running.Value;

    public void Play(float fromSeconds = 0)
    {
        (isStarted, isPaused, startedAt) = (true, false, Clock.RealNow - fromSeconds);
        voice.Cursor = fromSeconds * AudioClip.SampleRate;
    }

    public void Stop() => isStarted = false;

    public void Pause()
    {
        if (!isPaused) (isPaused, pausedAt) = (true, Clock.RealNow);
    }

    public void Resume()
    {
        if (isPaused) (isPaused, startedAt) = (false, startedAt + Clock.RealNow - pausedAt);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Mixdown.AddOneShot(clip, Group, Volume * volumeScale);

    protected override void OnEnabled() => running.Value.Add(this);

    protected override void OnDisabled() => running.Value.Remove(this);

    /// <summary>The source's voice with this moment's loudness, place and pitch.</summary>
    internal Voice HeardBy(SceneObject? listener)
    {
        (voice.Clip, voice.Loops, voice.Speed, voice.Pan) = (Clip!, Loops, Pitch, 0);
        voice.Loudness = Volume * (Group?.Gain ?? 1);
        if (!IsPositional) return voice;

        var offset = listener is null ? new(0, 0, MaxDistance) : listener.DirectionToLocal(Object.Position - listener.Position);
        var distance = offset.Length();
        voice.Loudness *= MinDistance / MathF.Max(distance, MinDistance) * (1 - Maths.InverseLerp(MinDistance, MaxDistance, distance));
        voice.Pan = offset.X / MathF.Max(distance, MinDistance);
        if (Clock.Now - lastHeardAt > ApproachSeconds)
        {
            var measured = (lastDistance - distance) / (float)(Clock.Now - lastHeardAt);
            approachSpeed = float.Lerp(approachSpeed, Math.Clamp(measured, -FastestApproach, FastestApproach), 0.5f);
            (lastDistance, lastHeardAt) = (distance, Clock.Now);
        }
        voice.Speed *= 1 + DopplerLevel * approachSpeed / SpeedOfSound;
        return voice;
    }
}
