namespace Engine;

/// <summary>Everything that can be loaded by address. An asset is built at its first load and dropped at its last release.</summary>
public static class Assets
{
    static readonly PerRun<Dictionary<string, Entry>> entries = new(() => []);

    public static IEnumerable<string> Addresses => entries.Value.Keys;

    /// <summary>Replaces whatever had the address.</summary>
    public static void Register<T>(string address, Func<T> build) where T : class => entries.Value[address] = new(build);

    public static void RegisterScene(string name, Func<IEnumerable<SceneObject>> buildRoots) =>
        Register(name, () => new SceneTemplate(_ => Task.FromResult(buildRoots())));

    /// <summary>For a scene that is built over several frames: see <see cref="SceneTemplate"/>.</summary>
    public static void RegisterScene(string name, Func<Func<Task>, Task<IEnumerable<SceneObject>>> buildInSteps) =>
        Register(name, () => new SceneTemplate(buildInSteps));

    public static bool Has(string address) => entries.Value.ContainsKey(address);

    /// <summary>Completes on the next frame. An unknown address fails the handle, not the call.</summary>
    public static AssetHandle<T> Load<T>(string address) where T : class => new(() => Acquire<T>(address), _ => Release(address));

    /// <summary>Loads a template and instantiates it. Releasing the handle destroys the instance.</summary>
    public static AssetHandle<SceneObject> Instantiate(string address, SceneObject? parent = null) => new(
        () =>
        {
            if (parent is { IsDestroyed: true }) throw new AssetException($"The parent of \"{address}\" was destroyed.");
            var instance = Acquire<Template>(address).Instantiate(parent);
            Disposable.Create(address, Release).AddTo(instance);
            return instance;
        },
        instance => instance.Destroy());

    /// <summary>A fresh value that is neither shared nor counted.</summary>
    internal static T Build<T>(string address) where T : class => As<T>(EntryAt(address).Build(), address);

    static T Acquire<T>(string address) where T : class
    {
        var entry = EntryAt(address);
        var asset = As<T>(entry.Value ??= entry.Build(), address);
        entry.Users++;
        return asset;
    }

    static void Release(string address)
    {
        var entry = EntryAt(address);
        if (--entry.Users <= 0) entry.Value = null;
    }

    static Entry EntryAt(string address) =>
        entries.Value.GetValueOrDefault(address) ?? throw new AssetException($"No asset has the address \"{address}\".");

    static T As<T>(object asset, string address) where T : class =>
        asset as T ?? throw new AssetException($"\"{address}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");

    sealed class Entry(Func<object> build)
    {
        public readonly Func<object> Build = build;
        public object? Value;
        public int Users;
    }
}
