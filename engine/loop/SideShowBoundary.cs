namespace Engine;

/// <summary>
/// Where a service whose effect only goes with the game (sound, vibration, reports, ads, review requests, notices, remote
/// values) meets the game: a failure in it never reaches the game. The call goes on as if it had done nothing, or with its
/// default, and the log names the first failure of each kind once a run, rather than at every sound or report. Every
/// boundary of the same kind shares that state, so a kind taken down is down wherever it is met.
/// </summary>
public sealed class SideShowBoundary(string kind)
{
    static readonly PerRun<Kinds> kinds = new(() => new());

    /// <summary>True once the kind has been taken down: every call then answers as a failed one does, without running.</summary>
    public bool IsDown => kinds.Value.Down.Contains(kind);

    /// <summary>Whether a bounded wait on the outside is running, of any kind: the game is then waiting on purpose.</summary>
    public static bool IsAnyWaiting => kinds.Value.Waits > 0;

    /// <summary>For the rest of the run, after the side show could not be made or set up; the failure is told as any other.</summary>
    public void TakeDown(Exception error)
    {
        Fails(error, default);
        kinds.Value.Down.Add(kind);
    }

    public void Do(Action act) => Ask(act, static act =>
    {
        act();
        return true;
    }, false);

    public T Ask<T>(Func<T> ask, T fallback) => Ask(ask, static ask => ask(), fallback);

    /// <summary>
    /// The one body of every call: a failure, a cancellation among them, answers <paramref name="fallback"/>. The call
    /// comes with its state, so that the forms above allocate nothing of their own at every sound or report.
    /// </summary>
    T Ask<TState, T>(TState state, Func<TState, T> ask, T fallback)
    {
        if (IsDown) return fallback;
        try
        {
            return ask(state);
        }
        catch (Exception error) when (Fails(error, default))
        {
            return fallback;
        }
    }

    /// <inheritdoc cref="Ask{T}(Func{CancellationToken, Task{T}}, T, TimeSpan, CancellationToken)"/>
    public Task Do(Func<CancellationToken, Task> act, TimeSpan bound, CancellationToken owner = default) => Ask(async cancel =>
    {
        await act(cancel);
        return true;
    }, false, bound, owner);

    /// <summary>
    /// A wait on the outside, which counts as failed once <paramref name="bound"/> has passed in real time: the token that
    /// the call is given is then cancelled, so that it can put back what it changed (the music, say), and the caller goes
    /// on with <paramref name="fallback"/>. Only a cancellation that <paramref name="owner"/> asked for reaches the caller,
    /// whose owner is going; any other is a failure.
    /// </summary>
    public async Task<T> Ask<T>(Func<CancellationToken, Task<T>> ask, T fallback, TimeSpan bound, CancellationToken owner = default)
    {
        using var call = CancellationTokenSource.CreateLinkedTokenSource(owner);
        using var clock = new CancellationTokenSource();
        var answer = Ask(() => ask(call.Token), Task.FromResult(fallback));
        var overdue = Wait.RealSeconds(bound.TotalSeconds, clock.Token);
        var waiting = kinds.Value;
        waiting.Waits++;
        try
        {
            if (await Task.WhenAny(answer, overdue) == answer) return await answer;
        }
        catch (Exception error) when (Fails(error, owner))
        {
            return fallback;
        }
        finally
        {
            clock.Cancel();
            waiting.Waits--;
        }
        call.Cancel();
        owner.ThrowIfCancellationRequested();
        Fails(new TimeoutException($"The {kind} gave no answer within {bound.TotalSeconds} s."), owner);
        return fallback;
    }

    bool Fails(Exception error, CancellationToken owner)
    {
        if (!Log.IsFailure(error, owner)) return false;
        if (kinds.Value.Failed.Add(kind)) Log.Exception(new SideShowException(kind, error));
        return true;
    }

    sealed class Kinds
    {
        public readonly HashSet<string> Failed = [], Down = [];
        public int Waits;
    }
}

/// <summary>The first failure of a kind of side show, which the game went on without.</summary>
public sealed class SideShowException(string kind, Exception inner)
    : Exception($"The {kind} failed, and the game goes on without it: {inner.Message}", inner);
