namespace Device;

/// <summary>A data folder that touches no disk. Opening the same one again is a restart that keeps its files.</summary>
public sealed class MemoryFolder : IDataFolder
{
    readonly Dictionary<string, string> files = [];

    public string? Read(string name) => files.GetValueOrDefault(name);

    public long Stamp(string name) => Read(name)?.GetHashCode() ?? 0;

    public void Write(string name, string text, string? keepOldAs = null)
    {
        if (keepOldAs is not null && Read(name) is { } old) files[keepOldAs] = old;
        files[name] = text;
    }

    public void AppendLine(string name, string line) => files[name] = $"{Read(name)}{line}\n";

    public void Rename(string name, string newName)
    {
        if (files.Remove(name, out var text)) files[newName] = text;
    }

    public void Dispose()
    {
    }
}
