namespace Corvaly;

/// <summary>The framework's services by type. The first request creates a service, and it lives for the rest of the run.</summary>
public static class ServiceLocator
{
    static readonly PerRun<Dictionary<string, object>> services = new(() => []);

    /// <summary>Null only after a wiring mistake: the creation failed, or a scene already carries the service.</summary>
    public static T Get<T>() where T : class, IService<T>
    {
        if (services.Value.TryGetValue(GetKey<T>(), out var registered)) return (registered as T)!;
        var created = Create<T>();
        Add(created);
        return created!;
    }

    /// <summary>A new service that is not registered.</summary>
    public static T? Create<T>() where T : class
    {
        try
        {
            return typeof(T).IsSubclassOf(typeof(Component)) ? CreateBehaviourService<T>() : CreateService<T>();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    /// <summary>The service types whose creation a test has made fail, as a wiring mistake or a failing constructor would.</summary>
    internal static readonly PerRun<HashSet<Type>> FailingToMake = new(() => []);

    public static T CreateService<T>() where T : class => FailingToMake.Value.Contains(typeof(T))
        ? throw new InvalidOperationException($"{typeof(T).Name} could not be made.")
        : Activator.CreateInstance<T>();

    /// <summary>The creation hook runs before anything is registered, so it cannot ask the locator for its own service.</summary>
    public static T? CreateBehaviourService<T>() where T : class
    {
        if (Scenes.Find<T>() is not null) return null;
        var service = CreateService<T>();
        Scenes.Persistent.Add(new SceneObject($"__{GetKey<T>()}")).Add((Component)(object)service);
        return service;
    }

    public static T CreateServiceReflection<T>() where T : class => CreateService<T>();

    public static T? CreateBehaviourServiceReflection<T>() where T : class => CreateBehaviourService<T>();

    public static string GetKey<T>() => typeof(T).FullName!;

    public static void Add<T>(T? service) where T : class, IService<T> => Add(GetKey<T>(), service);

    /// <summary>Disposes and destroys the service that had the key before.</summary>
    public static void Add<T>(string key, T? service) where T : class, IService<T>
    {
        if (service is null) return;
        if (services.Value.TryGetValue(key, out var old) && old != service) DestroyService(old);
        services.Value[key] = service.AsService();
    }

    static void DestroyService(object service)
    {
        (service as IDisposable)?.Dispose();
        if (service is Component { IsDestroyed: false } component) component.Object.Destroy();
    }
}
