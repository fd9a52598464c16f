namespace Corvaly;

/// <summary>The moment at which an awaited show or close resumes.</summary>
public enum DialogCompletionTiming { ShowingStarted, ShowingFinished, ClosingStarted, ClosingFinished, Default = ClosingFinished }

/// <summary>Gives true when a dialog reaches one moment, or false when it is destroyed or the wait is cancelled first.</summary>
sealed class DialogTaskCompletionSource : TaskCompletionSource<bool>, IDisposable
{
    readonly CompositeDisposable subscriptions = [];

    public DialogTaskCompletionSource(Dialog dialog, DialogCompletionTiming timing, CancellationToken ct)
    {
        var started = timing <= DialogCompletionTiming.ShowingFinished ? dialog.OnShownAsObservable() : dialog.OnClosedAsObservable();
        var reached = timing is DialogCompletionTiming.ShowingStarted or DialogCompletionTiming.ClosingStarted
            ? started.AsUnitObservable()
            : started.SelectMany(_ => Observable.EveryUpdate()).Where(_ => !dialog.IsAnimating);

        subscriptions.Add(reached.Subscribe(_ => TrySetResult(true)));
        subscriptions.Add(dialog.Destroyed.Subscribe(_ => TrySetResult(false)));
        subscriptions.Add(ct.Register(() => TrySetResult(false)));
    }

    public void Dispose() => subscriptions.Dispose();
}
