namespace Corvaly;

/// <summary>Presses of the back key. Only the subscriber of highest priority hears one; among equals, the latest.</summary>
public interface IAndroidBackKeyObservable
{
    IDisposable Subscribe(Action<Unit> onKeyDown, int priority);
}

/// <summary>The sending side of <see cref="IAndroidBackKeyObservable"/>. Its end is not passed on to subscribers.</summary>
public sealed class AndroidBackKeySubject : IAndroidBackKeyObservable, IObserver<Unit>, IDisposable
{
    /// <summary>In ascending order of priority.</summary>
    readonly List<Subscriber> subscribers = [];
    bool isStopped, isDisposed;

    public IDisposable Subscribe(Action<Unit> onKeyDown, int priority)
    {
        ArgumentNullException.ThrowIfNull(onKeyDown);
        ObjectDisposedException.ThrowIf(isDisposed, this);
        if (isStopped) return Disposable.Empty;
        var subscriber = new Subscriber(onKeyDown, priority);
        subscribers.Insert(subscribers.FindLastIndex(each => each.Priority <= priority) + 1, subscriber);
        return Disposable.Create(() => subscribers.Remove(subscriber));
    }

    public void OnNext(Unit value)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        if (subscribers is [.., var top]) top.OnKeyDown(value);
    }

    public void OnError(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        OnCompleted();
    }

    public void OnCompleted()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        subscribers.Clear();
        isStopped = true;
    }

    public void Dispose()
    {
        subscribers.Clear();
        isDisposed = true;
    }

    sealed class Subscriber(Action<Unit> onKeyDown, int priority)
    {
        public readonly Action<Unit> OnKeyDown = onKeyDown;
        public readonly int Priority = priority;
    }
}
