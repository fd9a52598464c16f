namespace App;

/// <summary>Reports each click of the button on its object as that button's <see cref="App.DialogEvent"/>.</summary>
public sealed class DialogButton : Component
{
    readonly Subject<DialogEvent> OnClickSubject = new();

    public DialogEvent DialogEvent { get; set; } = null!;

    public Observable<DialogEvent> OnClickAsObservable() => OnClickSubject;

    protected override void OnCreate() => Object.Get<Button>().Clicked.Subscribe(_ => OnClickSubject.OnNext(DialogEvent)).AddTo(this);
}
