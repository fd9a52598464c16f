/*
 * Offers a list of cells whose events it passes on to the bus when they are tapped, without acting
 * on the choice itself. Showing and closing are left to the base class, apart from the flag and
 * the guard kept here.
 */
using Corvaly;

namespace App;

/// <summary>The wings alone, without a preview.</summary>
public sealed class KiteSelectDialog : Dialog
{
    internal KiteSelectButtonList kiteSelectButtonList = null!;
    internal DialogButton closeButton = null!;

    public void OnCalledEvent(DialogEvent dialogEvent) => DialogEventDispatcher.Instance().CallDialogEvent(dialogEvent);

    public void OnCalledCloseEvent() => Close();

    public override void Show()
    {
        base.Show();
        IsShowing = true;
    }

    public override void Close()
    {
        // A request made before the dialog is shown, or while it is moving, is dropped and has to
        // be made again.
        if (IsShowing && !IsAnimating) base.Close();
    }

    // The body stays where its template has it.
    protected override void OnCreate() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The cells are asked for once, so the list must have built them by the first frame; one
        // added later would send nothing.
        foreach (var cell in kiteSelectButtonList.GetDialogButtons()) cell.OnClickAsObservable().Subscribe(OnCalledEvent).AddTo(this);
        closeButton.OnClickAsObservable().Subscribe(_ => OnCalledCloseEvent()).AddTo(this);
    }
}
