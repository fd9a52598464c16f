namespace Corvaly;

/// <summary>
/// A dialog that reports one yes or no. Closing it by its close button, from outside or by the back key reports none.
/// </summary>
public abstract class DecisionDialog : Dialog
{
    internal Button closeButton = null!;

    readonly Subject<bool> onDecided = new();
    bool decided;

    /// <summary>One value, then completion.</summary>
    public Observable<bool> OnDecidedAsObservable() => onDecided;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickUntilDecided(closeButton, OnCloseButtonClicked);
    }

    protected virtual void OnCloseButtonClicked() => Close();

    protected virtual void OnDecided(bool ok)
    {
        if (decided) return;
        decided = true;
        onDecided.OnNext(ok);
        onDecided.OnCompleted();
    }

    protected void OnClickUntilDecided(Button button, Action action) => OnClickWhileShowing(button, () =>
    {
        if (!decided) action();
    });
}
