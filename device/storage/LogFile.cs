namespace Device;

/// <summary>Keeps the log of this run in the data folder, in place of the last run's.</summary>
static class LogFile
{
    const string Name = "game.log";

    public static void Start(IDataFolder folder)
    {
        if (folder.TryWrite(Name, "")) Log.Entries.Subscribe(folder, Append);
    }

    static void Append(LogEntry entry, IDataFolder folder)
    {
        try
        {
            folder.AppendLine(Name, FormattableString.Invariant($"[{Clock.RealNow,9:F3}] {entry}"));
        }
        catch (IOException)
        {
            // The log is where this would be reported.
        }
    }
}
