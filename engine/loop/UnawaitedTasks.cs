namespace Engine;

/// <summary>Where the failure of a task that nobody awaits goes. As in every guard, a cancellation is no failure and is dropped.</summary>
public static class UnawaitedTasks
{
    static readonly PerRun<List<Action<Exception>>> handlers = new(() => []);

    /// <summary>Hears every failure of <see cref="Forget(Task)"/>. With no listener, failures are logged.</summary>
    public static event Action<Exception> Failed
    {
        add => handlers.Value.Add(value);
        remove => handlers.Value.Remove(value);
    }

    public static void Forget(this Task task) => task.Forget(Report);

    /// <summary>Gives a failure to <paramref name="onFailure"/> instead; pass <see cref="Log.Exception"/> to log it only.</summary>
    public static async void Forget(this Task task, Action<Exception> onFailure)
    {
        try
        {
            await task;
        }
        catch (Exception error) when (Log.IsFailure(error))
        {
            onFailure(error);
        }
        catch (OperationCanceledException)
        {
            // Nobody awaits the task, so its cancellation ends here.
        }
    }

    /// <summary>
    /// As <see cref="Forget(Task)"/>, for a task of an owner: its cancellation is dropped only when the owner asked for it,
    /// and any other counts as a failure.
    /// </summary>
    public static async void Forget(this Task task, CancellationToken owner)
    {
        try
        {
            await task;
        }
        catch (Exception error) when (Log.IsFailure(error, owner))
        {
            Report(error);
        }
        catch (OperationCanceledException)
        {
            // The owner has gone, and what it started ends with it.
        }
    }

    static void Report(Exception error)
    {
        if (handlers.Value.Count == 0) Log.Exception(error);
        foreach (var handler in handlers.Value.ToArray()) handler(error);
    }
}
