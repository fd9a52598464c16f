namespace App;

/// <summary>The current model of each type.</summary>
public static class ModelLocator
{
    static readonly PerRun<Dictionary<string, IModel>> models = new(() => []);

    /// <summary>By the short name of the type that each was registered as.</summary>
    public static IReadOnlyDictionary<string, IModel> Models => models.Value;

    public static T? Get<T>() where T : class, IModel => Held<T>() as T;

    /// <summary>Another model in its place is always disposed; the flag decides only about setting the same one again.</summary>
    public static void Set<T>(T newModel, bool disposeOnExists = true) where T : class, IModel
    {
        var held = Held<T>();
        if (held == newModel && !disposeOnExists) return;
        held?.Dispose();
        models.Value[typeof(T).Name] = newModel;
    }

    /// <summary>Leaves a successor of <paramref name="oldModel"/> in place. Given none, removes whatever is registered.</summary>
    public static void Remove<T>(T? oldModel, bool disposeOnExists = true) where T : class, IModel
    {
        var held = Held<T>();
        var leaving = oldModel ?? held;
        if (disposeOnExists) leaving?.Dispose();
        if (leaving == held) models.Value.Remove(typeof(T).Name);
    }

    static IModel? Held<T>() => models.Value.GetValueOrDefault(typeof(T).Name);
}
