using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>One claim on an asset. Await it for the value; dispose it to give the claim up.</summary>
public sealed class AssetHandle<T> : IDisposable where T : class
{
    readonly TaskCompletionSource<T> completion = new();
    readonly Action<T> release;

    internal AssetHandle(Func<T> acquire, Action<T> release)
    {
        this.release = release;
        CompleteAsync(acquire).Forget();
    }

    /// <summary>Cancelled if the handle is released while loading.</summary>
    public Task<T> Task => completion.Task;

    public T? Result => Task.IsCompletedSuccessfully ? Task.Result : null;
    public bool IsReleased { get; private set; }

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        if (Result is { } asset) release(asset);
        completion.TrySetCanceled();
    }

    async Task CompleteAsync(Func<T> acquire)
    {
        await Wait.NextFrame();
        if (IsReleased) return;
        try
        {
            completion.SetResult(acquire());
        }
        catch (Exception error)
        {
            completion.TrySetException(error);
        }
    }
}
