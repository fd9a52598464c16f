namespace Device;

/// <summary>Keeps the log of this run in the data folder, in place of the last run's.</summary>
static class LogFile
{
    internal const string Name = "game.log";

    public static void Start(IDataFolder folder)
    {
        // What clearing the way for the new log says belongs in it, not in the one that it replaces.
        List<LogEntry> early = [];
        using (Log.Entries.Subscribe(early.Add)) folder.TryWrite(Name, "");
        Log.Entries.Subscribe(folder, Append);
        foreach (var entry in early) Append(entry, folder);
    }

    static void Append(LogEntry entry, IDataFolder folder)
    {
        var line = FormattableString.Invariant($"[{Clock.RealNow,9:F3}] {entry}");
        try
        {
            folder.AppendLine(Name, line);
        }
        catch (IOException)
        {
            // On a full or read-only disk the problems that it causes still reach a person.
            if (entry.Level != LogLevel.Info) Console.Error.WriteLine(line);
        }
    }
}
