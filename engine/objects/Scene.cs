namespace Engine;

/// <summary>
/// A recipe for a scene's root objects, registered with <see cref="Assets"/> under the scene's name. A large scene awaits
/// the pause that it is handed between its steps: a load hands it the next frame, so that no frame takes long.
/// </summary>
public sealed record SceneTemplate(Func<Func<Task>, Task<IEnumerable<SceneObject>>> BuildInSteps)
{
    /// <summary>All in one go, without pausing.</summary>
    public IEnumerable<SceneObject> BuildRoots() => BuildInSteps(() => Task.CompletedTask).GetAwaiter().GetResult();
}

/// <summary>Root objects that were loaded together and are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes <paramref name="root"/> the scene's last root, wherever it was before.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.BecomeRootOf(this);
        root.RefreshActivity();
        return root;
    }

    public override string ToString() => Name;
}
