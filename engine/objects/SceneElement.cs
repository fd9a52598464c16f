using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>What objects and components share: a life that ends, and things that end with it.</summary>
public abstract class SceneElement
{
    List<IDisposable>? owned;
    Subject<Unit>? destroyed;
    CancellationTokenSource? destruction;
    bool isDoomed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Emits once, when this is destroyed, before any subscription that it or its ancestors own has ended.</summary>
    public Observable<Unit> Destroyed => IsDestroyed ? Observable.ReturnUnit() : destroyed ??= new();

    public CancellationToken DestroyToken => IsDestroyed ? new(canceled: true) : (destruction ??= new()).Token;

    /// <summary>Takes effect at the end of the frame. Destroying twice is harmless.</summary>
    public void Destroy()
    {
        if (isDoomed || IsDestroyed) return;
        isDoomed = true;
        Hooks.Current.Doom(this);
    }

    internal abstract void DestroyNow();

    internal void Own(IDisposable resource)
    {
        if (IsDestroyed)
        {
            resource.Dispose();
            return;
        }
        (owned ??= []).Add(resource);
    }

    private protected void AnnounceDestruction()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        destroyed?.OnNext(default);
        destroyed?.OnCompleted();
        if (destruction is not null) Log.Guard(destruction, static source => source.Cancel());
    }

    private protected void ReleaseOwned()
    {
        foreach (var resource in owned ?? []) Log.Guard(resource, static each => each.Dispose());
        owned = null;
    }
}

public static class Lifetimes
{
    /// <summary>Set and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>Disposes <paramref name="resource"/> when the owner is destroyed; hiding or disabling does not.</summary>
    public static T AddTo<T>(this T resource, SceneElement owner) where T : IDisposable
    {
        owner.Own(resource);
        return resource;
    }

    /// <summary>Reads a value every frame and emits the first reading and each change, until the owner is destroyed.</summary>
    public static Observable<T> Watch<T>(this SceneElement owner, Func<T> read) => new Watched<T>(read, owner.DestroyToken);

    /// <summary>
    /// Acts in the first frame in which the condition holds, unless the owner is destroyed before. A condition that throws
    /// ends the wait, logged once: one that cannot be read would fail in every frame after.
    /// </summary>
    public static IDisposable Once(this SceneElement owner, Func<bool> condition, Action act) =>
        owner.Watch(condition).OnErrorResumeAsFailure().Where(static holds => holds).Take(1).Subscribe(
            act, static (_, action) => action(), static (end, _) => LogFailure(end));

    static void LogFailure(Result end)
    {
        if (end.IsFailure) Log.Exception(end.Exception);
    }
}
