namespace Engine;

public enum LogLevel { Info, Warning, Error }

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>The run's log. The host decides where it is written.</summary>
public static class Log
{
    static readonly PerRun<Subject<LogEntry>> entries = new(() => new());

    public static Observable<LogEntry> Entries => entries.Value;

    public static void Info(string message) => entries.Value.OnNext(new(LogLevel.Info, message));

    public static void Warning(string message) => entries.Value.OnNext(new(LogLevel.Warning, message));

    public static void Error(string message) => entries.Value.OnNext(new(LogLevel.Error, message));

    public static void Exception(Exception error) => entries.Value.OnNext(new(LogLevel.Error, error.Message, error));

    /// <summary>Runs somebody else's code; if it throws, that is logged and the frame goes on.</summary>
    internal static void Guard(Action? action)
    {
        if (action is not null) Guard(action, static run => run());
    }

    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
