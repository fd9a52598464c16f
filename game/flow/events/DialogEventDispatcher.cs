namespace App;

/// <summary>The bus from dialogs to presenters and observers. Delivery is immediate, without replay.</summary>
public sealed class DialogEventDispatcher
{
    static readonly PerRun<DialogEventDispatcher> instance = new(() => new());

    readonly Subject<DialogEvent> OnCalledDialogEvent = new();

    public static DialogEventDispatcher Instance() => instance.Value;

    public void CallDialogEvent(DialogEvent dialogEvent) => OnCalledDialogEvent.OnNext(dialogEvent);

    public Observable<DialogEvent> OnCalledDialogEventAsObservable() => OnCalledDialogEvent;
}
