using Corvaly;

namespace App;

/// <summary>What the debug dialogs share. They count as showing from the start, but answer only once they are at rest.</summary>
public abstract class DebugDialog : Dialog
{
    internal Button closeButton = null!;

    DialogEventDispatcher eventDispatcher = null!;

    bool IsAtRest => IsShowing && !IsAnimating;

    public override void Show()
    {
        base.Show();
        IsShowing = true;
    }

    public override void Close()
    {
        if (IsAtRest) base.Close();
    }

    public void OnCalledEvent(DialogEvent dialogEvent)
    {
        eventDispatcher.CallDialogEvent(dialogEvent);
        Close();
    }

    public void OnCalledCloseEvent() => Close();

    /// <summary>Opens nothing if one of the type is open already.</summary>
    internal static async Task OpenAsync<T>() where T : DebugDialog =>
        (await ServiceLocator.Get<DialogService>().LoadDialogAsync<T>())?.Show();

    protected override void OnCreate() => eventDispatcher = DialogEventDispatcher.Instance();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickAtRest(closeButton.Clicked, _ => OnCalledCloseEvent());
    }

    protected void OnClickAtRest<T>(Observable<T> clicks, Action<T> action) =>
        clicks.Where(_ => IsAtRest).Subscribe(action).AddTo(this);
}
