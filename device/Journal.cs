using System.Text.Json;

namespace Device;

public sealed record JournalEntry(string Service, string Call, IReadOnlyList<object?> Args)
{
    /// <summary>As in <c>tenjin.event(play_start_801)</c>.</summary>
    public override string ToString() => $"{Service}.{Call}({string.Join(", ", Args.Select(Show))})";

    internal string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    static string Show(object? argument) => argument as string ?? JsonSerializer.Serialize(argument);
}

/// <summary>Each call that leaves the game, in order, for tests and playtest to read. Never give it a key or a token.</summary>
public static class Journal
{
    internal const string FileName = "journal.jsonl";

    static readonly PerRun<Subject<JournalEntry>> entries = new(() => new());

    public static Observable<JournalEntry> Entries => entries.Value;

    public static void Write(string service, string call, params object?[] args) => entries.Value.OnNext(new(service, call, args));

    /// <summary>A journal that cannot be written is told once, as that: the calls themselves went well.</summary>
    internal static void KeepIn(IDataFolder folder)
    {
        try
        {
            folder.Write(FileName, "");
        }
        catch (IOException error)
        {
            Log.Error($"{FileName} could not be written, so it holds no call: {error.Message}");
            return;
        }
        IDisposable? keeping = null;
        keeping = Entries.Subscribe(entry =>
        {
            try
            {
                folder.AppendLine(FileName, entry.ToJson());
            }
            catch (IOException error)
            {
                // A journal with a gap would mislead whoever reads it, so it ends where it first failed.
                keeping!.Dispose();
                Log.Error($"{FileName} could not be written, so it lacks every call from {entry} on: {error.Message}");
            }
        });
    }
}
