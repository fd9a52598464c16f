using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvaly;

/// <summary>
/// The framework's services by type. The first request makes a service, and it lives for the rest of the run. This is the
/// one place where services are made and set up, so that a service added later is guarded as the others are: a side show
/// (<see cref="SideShowAttribute"/>) whose creation or set-up fails is replaced by its do-nothing form and logged once, and
/// the game goes on; one without which no game can run (<see cref="NeededToRunAttribute"/>) ends the run with its reason,
/// as a <see cref="NeededServiceException"/>; any other service that fails is a wiring mistake, and its failure reaches
/// the caller.
/// </summary>
public static class ServiceLocator
{
    static readonly PerRun<Dictionary<string, object>> services = new(() => []);

    /// <summary>Never null.</summary>
    /// <exception cref="NeededServiceException">A service that the game cannot run without cannot be had.</exception>
    /// <exception cref="InvalidOperationException">Another service that is no side show cannot be had.</exception>
    public static T Get<T>() where T : class, IService<T>
    {
        if (services.Value.TryGetValue(GetKey<T>(), out var registered))
        {
            return registered as T ?? throw new InvalidOperationException($"{GetKey<T>()} is held by a {registered.GetType().Name}.");
        }
        var made = Make<T>();
        Add(made);
        return made;
    }

    /// <summary>Sets the service up, with the guard of its making.</summary>
    public static Task SetUp<T>(Action<T> setUp) where T : class, IService<T> => SetUp<T>(service =>
    {
        setUp(service);
        return Task.CompletedTask;
    });

    /// <inheritdoc cref="SetUp{T}(Action{T})"/>
    public static async Task SetUp<T>(Func<T, Task> setUp) where T : class, IService<T>
    {
        var service = Get<T>();
        var sideShow = SideShowAttribute.Of(typeof(T));
        if (sideShow is { IsDown: true }) return;
        try
        {
            if (FailingToSetUp.Value.Contains(typeof(T))) throw new InvalidOperationException($"{typeof(T).Name} failed to set up.");
            await setUp(service);
        }
        catch (Exception error) when (error is not NeededServiceException && sideShow is not null)
        {
            Add(DoNothing<T>(sideShow, error));
        }
        catch (Exception error) when (error is not NeededServiceException && NeededToRunAttribute.Marks(typeof(T)))
        {
            throw new NeededServiceException(typeof(T), "set up", error);
        }
    }

    /// <summary>The service types whose creation a test has made fail, as a wiring mistake or a failing constructor would.</summary>
    internal static readonly PerRun<HashSet<Type>> FailingToMake = new(() => []);

    /// <summary>The service types whose set-up a test has made fail.</summary>
    internal static readonly PerRun<HashSet<Type>> FailingToSetUp = new(() => []);

    public static T CreateService<T>() where T : class => FailingToMake.Value.Contains(typeof(T))
        ? throw new InvalidOperationException($"{typeof(T).Name} could not be made.")
        : Activator.CreateInstance<T>();

    /// <summary>
    /// The creation hook runs before anything is registered, so it cannot ask the locator for its own service. One whose
    /// hook fails is not made: its object goes again, and the failure, logged by the hook's guard, is the locator's to answer.
    /// </summary>
    /// <returns>Null if a scene already carries the service.</returns>
    public static T? CreateBehaviourService<T>() where T : class
    {
        if (Scenes.Find<T>() is not null) return null;
        var service = CreateService<T>();
        var holder = Scenes.Persistent.Add(new SceneObject($"__{GetKey<T>()}"));
        if (holder.Add((Component)(object)service).CreateFailure is not { } failure) return service;
        holder.Destroy();
        throw new InvalidOperationException($"{typeof(T).Name} failed as it was made: {failure.Message}", failure);
    }

    public static T CreateServiceReflection<T>() where T : class => CreateService<T>();

    public static T? CreateBehaviourServiceReflection<T>() where T : class => CreateBehaviourService<T>();

    public static string GetKey<T>() => typeof(T).FullName!;

    public static void Add<T>(T service) where T : class, IService<T> => Add(GetKey<T>(), service);

    /// <summary>Disposes and destroys the service that had the key before.</summary>
    public static void Add<T>(string key, T service) where T : class, IService<T>
    {
        if (services.Value.TryGetValue(key, out var old) && old != service) DestroyService(old);
        services.Value[key] = service.AsService();
    }

    static T Make<T>() where T : class
    {
        var onAnObject = typeof(T).IsSubclassOf(typeof(Component));
        // A wiring mistake, which no do-nothing form may hide.
        if (onAnObject && Scenes.Find<T>() is not null) throw new InvalidOperationException($"A scene already carries a {typeof(T).Name}.");
        try
        {
            return onAnObject ? CreateBehaviourService<T>()! : CreateService<T>();
        }
        catch (Exception error) when (error is not NeededServiceException && SideShowAttribute.Of(typeof(T)) is { } sideShow)
        {
            return DoNothing<T>(sideShow, Cause(error));
        }
        catch (Exception error) when (error is not NeededServiceException && NeededToRunAttribute.Marks(typeof(T)))
        {
            throw new NeededServiceException(typeof(T), "made", Cause(error));
        }
    }

    static Exception Cause(Exception error) => error is TargetInvocationException { InnerException: { } inner } ? inner : error;

    /// <summary>
    /// The side show as it stands before its constructor and set-up have run, every field at its default. It never runs
    /// anything: its kind is down, so that each of its calls, which all pass its boundary, answers as a failed call does.
    /// </summary>
    static T DoNothing<T>(SideShowBoundary sideShow, Exception error)
    {
        sideShow.TakeDown(error);
        return (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
    }

    static void DestroyService(object service)
    {
        (service as IDisposable)?.Dispose();
        // A do-nothing form was never put on an object.
        if (service is Component { IsDestroyed: false, Object: { } holder }) holder.Destroy();
    }
}
