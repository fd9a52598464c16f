namespace Engine;

/// <summary>
/// The boundary of a service whose effect only goes with the game, as sound, vibration, reports, ads, review requests,
/// notices and remote values do: a failure in it never reaches the game. The call goes on as if it had done nothing, or
/// with its default, and the log names the first failure of each kind once a run, rather than at every sound or report.
/// </summary>
public sealed class SideShow(string kind)
{
    static readonly PerRun<HashSet<string>> failed = new(() => []);

    public void Do(Action act)
    {
        try
        {
            act();
        }
        catch (Exception error) when (Log.IsFailure(error))
        {
            Failed(error);
        }
    }

    public T Ask<T>(Func<T> ask, T fallback)
    {
        try
        {
            return ask();
        }
        catch (Exception error) when (Log.IsFailure(error))
        {
            Failed(error);
            return fallback;
        }
    }

    /// <summary>A cancellation still reaches the caller: whoever cancelled the wait is going.</summary>
    public async Task Do(Func<Task> act)
    {
        try
        {
            await act();
        }
        catch (Exception error) when (Log.IsFailure(error))
        {
            Failed(error);
        }
    }

    /// <inheritdoc cref="Do(Func{Task})"/>
    public async Task<T> Ask<T>(Func<Task<T>> ask, T fallback)
    {
        try
        {
            return await ask();
        }
        catch (Exception error) when (Log.IsFailure(error))
        {
            Failed(error);
            return fallback;
        }
    }

    void Failed(Exception error)
    {
        if (failed.Value.Add(kind)) Log.Exception(new SideShowException(kind, error));
    }
}

/// <summary>The first failure of a kind of side show, which the game went on without.</summary>
public sealed class SideShowException(string kind, Exception inner)
    : Exception($"The {kind} failed, and the game goes on without it: {inner.Message}", inner);
