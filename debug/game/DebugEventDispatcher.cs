namespace App;

/// <summary>The bus from the debug menu to the listeners in the scenes. Delivery is immediate, without replay.</summary>
public sealed class DebugEventDispatcher
{
    static readonly PerRun<DebugEventDispatcher> instance = new(() => new());

    readonly Subject<DebugEvent.Type> OnReceivedEvent = new();

    public static DebugEventDispatcher Instance() => instance.Value;

    public void ReceivedEvent(DebugEvent.Type type) => OnReceivedEvent.OnNext(type);

    public Observable<DebugEvent.Type> OnReceivedEventAsObservable() => OnReceivedEvent;
}
