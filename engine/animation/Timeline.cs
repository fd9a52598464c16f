namespace Engine;

/// <summary>A short staged scene: named tracks that act on whatever has been bound to them.</summary>
public sealed class Timeline : Component
{
    float elapsed;

    public float Seconds { get; set; }
    public List<TimelineTrack> Tracks { get; } = [];

    /// <summary>Goes on showing the last moment instead of stopping.</summary>
    public bool HoldsLastFrame { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The last track of that name.</summary>
    public TimelineTrack? FindTrack(string name) => Tracks.FindLast(track => track.Name == name);

    public T Track<T>(string name) where T : TimelineTrack =>
        FindTrack(name) as T ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name} \"{name}\".");

    public void Bind(string trackName, SceneObject target) => Track<TimelineTrack>(trackName).Target = target;

    public void Play() => (elapsed, IsPlaying) = (0, true);

    /// <summary>Plays, and completes at the first poll after the stop.</summary>
    public Task PlayAsync(CancellationToken cancellation = default)
    {
        Play();
        return Wait.While(() => IsPlaying, cancellation);
    }

    protected override void OnEnabled() => AnimationSystem.Current.Timelines.Add(this);

    protected override void OnDisabled() => AnimationSystem.Current.Timelines.Remove(this);

    internal void Advance()
    {
        if (!IsPlaying) return;
        elapsed = MathF.Min(elapsed + Clock.Delta, Seconds);
        foreach (var track in Tracks)
        {
            if (track.Target.Exists()) track.Show(track.Target, elapsed);
        }
        IsPlaying = elapsed < Seconds || HoldsLastFrame;
    }
}
