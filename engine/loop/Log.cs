namespace Engine;

public enum LogLevel { Info, Warning, Error }

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>
/// The run's log, and the guard around code whose failure must not spread: the engine's hooks and callbacks, the tasks
/// that nobody awaits, and the game's steps. The host decides where the log is written.
/// </summary>
public static class Log
{
    static readonly PerRun<Subject<LogEntry>> entries = new(() => new());

    public static Observable<LogEntry> Entries => entries.Value;

    public static void Info(string message) => entries.Value.OnNext(new(LogLevel.Info, message));

    public static void Warning(string message) => entries.Value.OnNext(new(LogLevel.Warning, message));

    public static void Error(string message) => entries.Value.OnNext(new(LogLevel.Error, message));

    /// <summary>
    /// Where every failure that a guard catches goes: an error with its exception, which the crash reporter forwards. Each
    /// failure is logged once in a run: the same again, of the same kind, in the same words and thrown at the same place, is
    /// only counted, and the end of the run tells how often.
    /// </summary>
    public static void Exception(Exception error)
    {
        if (RepeatedFailures.IsRepeated(error)) return;
        entries.Value.OnNext(new(LogLevel.Error, error.Message, error));
    }

    /// <summary>
    /// Runs somebody else's code; if it throws, that is logged and the caller goes on. A cancellation is no failure: it
    /// ends the cancelled code quietly, as whoever cancelled it goes.
    /// </summary>
    /// <returns>Whether the code failed.</returns>
    public static bool Guard(Action? action) => action is not null && Guard(action, static run => run());

    /// <summary>Each part is done whether the one before failed or not; each failure is logged.</summary>
    public static void GuardEach(params ReadOnlySpan<Action> parts)
    {
        foreach (var part in parts) Guard(part);
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    public static bool Guard<T>(T subject, Action<T> action) => Guard(subject, action, static (_, error) => Exception(error));

    /// <inheritdoc cref="Guard(Action?)"/>
    /// <param name="report">Where the failure goes in place of the log, as for work that runs in every frame.</param>
    internal static bool Guard<T>(T subject, Action<T> action, Action<T, Exception> report)
    {
        try
        {
            action(subject);
            return false;
        }
        catch (Exception error) when (IsFailure(error))
        {
            report(subject, error);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// Awaits a step; if it fails, that is logged and the caller goes on. A cancellation is no failure and is not logged:
    /// it reaches the caller, whose work the same owner has cancelled, up to the code that nobody awaits.
    /// </summary>
    /// <returns>Whether the step failed.</returns>
    public static async Task<bool> Guard(Func<Task> step)
    {
        try
        {
            await step();
            return false;
        }
        catch (Exception error) when (IsFailure(error))
        {
            Exception(error);
            return true;
        }
    }

    /// <summary>
    /// Awaits the step of an owner; if it fails, that is logged and the caller goes on. A cancellation is no failure only
    /// when the owner has asked for it (as its scene goes): any other, as a wait that timed out inside the step, is one.
    /// </summary>
    /// <returns>Whether the step failed; false too where the owner ended it.</returns>
    public static async Task<bool> Guard(Func<Task> step, CancellationToken owner)
    {
        try
        {
            await step();
            return false;
        }
        catch (Exception error) when (IsFailure(error, owner))
        {
            Exception(error);
            return true;
        }
    }

    /// <summary>The rule of the guards that know no owner: a cancellation is no failure.</summary>
    internal static bool IsFailure(Exception error) => error is not OperationCanceledException;

    /// <summary>The rule of the guards of an owner: a cancellation is no failure only when the owner asked for it.</summary>
    public static bool IsFailure(Exception error, CancellationToken owner) =>
        error is not OperationCanceledException || !owner.IsCancellationRequested;
}
