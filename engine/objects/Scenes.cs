namespace Engine;

public enum LoadMode { Single, Additive }

/// <summary>The loaded scenes, and searches across them. Searches see active objects only.</summary>
public static class Scenes
{
    static readonly PerRun<State> state = new(() => new());

    /// <summary>In the order of loading, without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Loaded => state.Value.Loaded;

    /// <summary>Holds the objects that outlive every scene change.</summary>
    public static Scene Persistent => state.Value.Persistent;

    /// <summary>Receives new roots. When it starts to unload, the earliest-loaded remaining scene takes over.</summary>
    public static Scene Active
    {
        get => state.Value.Active ?? Persistent;
        set
        {
            state.Value.Active = value == Persistent ? null : value;
        }
    }

    /// <summary>Emits after the scene's creation hooks and before its load completes.</summary>
    public static Observable<Scene> SceneLoaded => state.Value.SceneLoaded;

    public static Scene? Named(string name) => state.Value.Loaded.Find(scene => scene.Name == name);

    /// <summary>
    /// Starts to build a scene's objects ahead of its load, a step a frame, so that the load has only to put them in.
    /// They sleep until then. The load waits for what is not yet built.
    /// </summary>
    public static void Prepare(string name) => state.Value.Prepared.TryAdd(name, BuildInSteps(name));

    /// <summary>Loads on a later frame. The caller resumes after the scene's creation hooks, before its first-frame hooks.</summary>
    public static async Task<Scene> LoadAsync(string name, LoadMode mode)
    {
        await Wait.NextFrame();
        var roots = state.Value.Prepared.Remove(name, out var prepared)
            ? await prepared
            : [.. Assets.Build<SceneTemplate>(name).BuildRoots()];
        var replaced = mode == LoadMode.Single ? Loaded.ToArray() : [];
        foreach (var old in replaced) Clear(old);
        state.Value.Loaded.RemoveAll(replaced.Contains);

        var scene = new Scene(name);
        state.Value.Loaded.Add(scene);
        if (Loaded.Count == 1) Active = scene;
        foreach (var root in roots) root.BecomeRootOf(scene);
        foreach (var root in roots) root.MarkActivity();
        foreach (var root in roots) root.RefreshComponents();
        state.Value.SceneLoaded.OnNext(scene);
        return scene;
    }

    /// <summary>
    /// The scene leaves <see cref="Loaded"/> at once; its objects are destroyed on the next frame. Until then what runs
    /// in it goes on, but nothing in it starts: its neighbours may be gone already.
    /// </summary>
    public static async Task UnloadAsync(Scene scene)
    {
        if (!state.Value.Loaded.Remove(scene)) return;
        scene.IsLoaded = false;
        if (Active == scene) Active = Loaded.Count > 0 ? Loaded[0] : Persistent;
        await Wait.NextFrame();
        Clear(scene);
    }

    public static SceneObject? FindTagged(string tag) => First(tag, static (each, wanted) => each.Tag == wanted);

    public static SceneObject? FindNamed(string name) => First(name, static (each, wanted) => each.Name == wanted);

    public static T? Find<T>() where T : class => First(0, static (each, _) => each.Find<T>() is not null)?.Find<T>();

    public static List<SceneObject> AllTagged(string tag) => [.. ActiveObjects().Where(each => each.Tag == tag)];

    public static List<T> All<T>() where T : class => [.. ActiveObjects().SelectMany(each => each.Components.OfType<T>())];

    static IEnumerable<SceneObject> ActiveObjects() =>
        Loaded.Append(Persistent).SelectMany(scene => scene.Roots).Where(root => root.Active).SelectMany(root => root.Tree());

    static SceneObject? First<TKey>(TKey key, Func<SceneObject, TKey, bool> matches)
    {
        for (var i = 0; i <= Loaded.Count; i++)
        {
            foreach (var root in (i < Loaded.Count ? Loaded[i] : Persistent).RootList)
            {
                if (root.FirstActive(key, matches) is { } found) return found;
            }
        }
        return null;
    }

    static async Task<List<SceneObject>> BuildInSteps(string name) =>
        [.. await Assets.Build<SceneTemplate>(name).BuildInSteps(() => Wait.NextFrame())];

    static void Clear(Scene scene)
    {
        scene.IsLoaded = false;
        while (scene.Roots.Count > 0) scene.Roots[0].DestroyNow();
    }

    sealed class State
    {
        public readonly List<Scene> Loaded = [];
        public readonly Scene Persistent = new("Persistent");
        public readonly Subject<Scene> SceneLoaded = new();
        public readonly Dictionary<string, Task<List<SceneObject>>> Prepared = [];
        public Scene? Active;
    }
}
