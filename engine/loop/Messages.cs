namespace Engine;

/// <summary>A bus by message type: delivery is immediate, in subscription order, without replay.</summary>
public static class Messages
{
    public static void Publish<T>(T message) => Channel<T>.Subject.Value.OnNext(message);

    public static Observable<T> Receive<T>() => Channel<T>.Subject.Value;

    static class Channel<T>
    {
        public static readonly PerRun<Subject<T>> Subject = new(() => new());
    }
}
