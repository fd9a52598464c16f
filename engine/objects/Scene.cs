namespace Engine;

/// <summary>A recipe for a scene's root objects, registered with <see cref="Assets"/> under the scene's name.</summary>
public sealed record SceneTemplate(Func<IEnumerable<SceneObject>> BuildRoots);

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
