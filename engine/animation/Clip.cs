namespace Engine;

/// <summary>
/// A motion that any number of animators can share: curves over the clip's seconds, for objects named by their path
/// below the animator. The empty path is the animator's own object.
/// </summary>
public sealed class Clip(float seconds)
{
    public float Seconds { get; } = seconds;
    public bool Loops { get; init; }

    internal Dictionary<string, PoseCurves> Poses { get; } = [];

    /// <summary>Each finds its component below an animator and gives back the writer of a moment's value.</summary>
    internal List<Func<SceneObject, Action<float>>> Properties { get; } = [];
    internal List<(float Seconds, Action<SceneObject> Raise)> Events { get; } = [];

    public Clip Position(string path, Func<float, Vector3> local) => Pose(path, curves => curves with { Position = local });

    public Clip Rotation(string path, Func<float, Quaternion> local) => Pose(path, curves => curves with { Rotation = local });

    public Clip Euler(string path, Func<float, Vector3> degrees) => Rotation(path, time => Quaternion.Euler(degrees(time)));

    public Clip Scale(string path, Func<float, Vector3> local) => Pose(path, curves => curves with { Scale = local });

    public Clip Scale(string path, Func<float, float> even) => Scale(path, time => new Vector3(even(time)));

    public Clip Active(string path, Func<float, bool> isOn)
    {
        Properties.Add(root =>
        {
            var target = Resolve(root, path);
            return time => target.Active = isOn(time);
        });
        return this;
    }

    /// <summary>Animates anything on a component: <paramref name="write"/> is given the clip's time. It is not cross-faded.</summary>
    public Clip Property<T>(string path, Action<T, float> write) where T : class
    {
        Properties.Add(root =>
        {
            var target = Resolve(root, path).Get<T>();
            return time => write(target, time);
        });
        return this;
    }

    /// <summary>Calls a component on the animator's object each time the clip passes that moment.</summary>
    public Clip Event<T>(float atSeconds, Action<T> call) where T : class
    {
        Events.Add((atSeconds, root => call(root.Get<T>())));
        return this;
    }

    internal static SceneObject Resolve(SceneObject root, string path) => path == "" ? root : root.Child(path);

    /// <summary>The moment that shows after playing for so long.</summary>
    internal float MomentAfter(float elapsed) => Loops && Seconds > 0 ? elapsed % Seconds : MathF.Min(elapsed, Seconds);

    Clip Pose(string path, Func<PoseCurves, PoseCurves> change)
    {
        Poses[path] = change(Poses.GetValueOrDefault(path));
        return this;
    }
}

readonly record struct PoseCurves(Func<float, Vector3>? Position, Func<float, Quaternion>? Rotation, Func<float, Vector3>? Scale);
