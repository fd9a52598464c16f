namespace App;

/// <summary>Listening to the dialog event bus for one kind of choice.</summary>
public static class DialogEventStreams
{
    /// <summary>Calls <paramref name="handle"/> for each event of that class, until the listener is destroyed.</summary>
    public static void OnDialogEvent<T>(this Component listener, Action<T> handle) where T : DialogEvent =>
        DialogEventDispatcher.Instance().OnCalledDialogEventAsObservable().OfType<DialogEvent, T>().Subscribe(handle).AddTo(listener);
}
