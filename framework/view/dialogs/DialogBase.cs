namespace Corvaly;

/// <summary>A higher level always lies above every dialog of a lower one.</summary>
public enum DialogLevel { Normal, Warning, Critical }

/// <summary>What <see cref="DefaultDialogHandler"/> needs to stack a dialog. A layer or order of 0 is unset.</summary>
public interface IDialog
{
    DialogLevel DialogLevel { get; }
    int SortingLayerID { get; set; }
    int SortingOrder { get; set; }

    void OnAndroidBackKeyDown(Unit unit);
}

/// <summary>A dialog's place in the stack, and its closing by a touch outside or by the back key.</summary>
public abstract class DialogBase : Component, IDialog
{
    internal Canvas canvas = null!;

    /// <summary>Covers the screen behind the dialog's body.</summary>
    internal Graphic touchProof = null!;

    public virtual DialogLevel DialogLevel { get; set; }
    public int SortingLayerID { get => canvas.SortingLayer; set => canvas.SortingLayer = value; }
    public int SortingOrder { get => canvas.SortingOrder; set => canvas.SortingOrder = value; }
    public bool IsOutsideTouchCloseEnabled { get; set; } = true;
    public bool IsAndroidBackKeyEnabled { get; set; } = true;

    /// <summary>From the end of the opening animation until closing starts.</summary>
    public bool IsShowing { get; protected set; }

    public abstract void Show();

    /// <summary>True at the given moment; false if the dialog is cancelled or destroyed first.</summary>
    public abstract Task<bool> ShowAsync(
        DialogCompletionTiming timing = DialogCompletionTiming.Default, CancellationToken ct = default);

    public abstract void Close();

    /// <inheritdoc cref="ShowAsync"/>
    public abstract Task<bool> CloseAsync(
        DialogCompletionTiming timing = DialogCompletionTiming.Default, CancellationToken ct = default);

    public virtual void OnAndroidBackKeyDown(Unit unit)
    {
        if (IsShowing && IsAndroidBackKeyEnabled) Close();
    }

    protected virtual void OnOutSideTouched()
    {
        if (IsShowing && IsOutsideTouchCloseEnabled) Close();
    }

    /// <summary>Calls <paramref name="action"/> for each click, except while the dialog is sliding and could not close.</summary>
    protected void OnClickWhileShowing(Button button, Action action) =>
        button.Clicked.Where(_ => IsShowing).Subscribe(_ => action()).AddTo(this);

    protected override void OnCreate() => canvas.OverridesSorting = true;

    protected override void OnFirstFrame() => PressStreams.Of(touchProof).Clicked.Subscribe(_ => OnOutSideTouched()).AddTo(this);
}
