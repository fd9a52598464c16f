namespace App;

/// <summary>The bus from screens to the objects that show sample models. Delivery is immediate, without replay.</summary>
public sealed class EventDispatcher
{
    static readonly PerRun<EventDispatcher> instance = new(() => new());

    readonly Subject<CommonEvent> OnCalledEvent = new();

    public static EventDispatcher Instance() => instance.Value;

    public void CallEvent(CommonEvent commonEvent) => OnCalledEvent.OnNext(commonEvent);

    public Observable<CommonEvent> OnCalledEventAsObservable() => OnCalledEvent;
}
