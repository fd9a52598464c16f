namespace Corvaly;

/// <summary>Turns a dialog into a yes or no. One that cannot be loaded, or is destroyed before it closes, is a no.</summary>
public abstract class DialogConfirmer<TDialog> : IConfirmer where TDialog : Dialog
{
    /// <summary>The answer when the dialog starts closing, if it has given none of its own.</summary>
    protected virtual bool AnswerWhenClosed => true;

    public virtual async Task<bool> ConfirmAsync()
    {
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<TDialog>() is not { } dialog) return false;
        var answer = new TaskCompletionSource<bool>();
        dialog.OnClosedAsObservable().Subscribe(_ => answer.TrySetResult(AnswerWhenClosed)).AddTo(dialog);
        dialog.Destroyed.Subscribe(_ => answer.TrySetResult(false));
        Prepare(dialog, given => answer.TrySetResult(given));
        dialog.Show();
        return await answer.Task;
    }

    /// <summary>Fills and wires the dialog before it is shown. Only the first answer counts.</summary>
    protected abstract void Prepare(TDialog dialog, Action<bool> answer);
}
