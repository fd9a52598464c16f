namespace Device;

/// <summary>A data folder that touches no disk. Opening the same one again is a restart that keeps its files. It takes the
/// same names as the one on disk, so that a test on it finds a file that the start would never check.</summary>
public sealed class MemoryFolder : IDataFolder
{
    readonly Dictionary<string, string> files = [];

    public string? Read(string name) => files.GetValueOrDefault(name);

    public long Stamp(string name) => Read(name)?.GetHashCode() ?? 0;

    public void Write(string name, string text, string? keepOldAs = null)
    {
        DataFiles.AssertListed(name);
        if (keepOldAs is not null) DataFiles.AssertListed(keepOldAs);
        if (keepOldAs is not null && Read(name) is { } old) files[keepOldAs] = old;
        files[name] = text;
    }

    public void AppendLine(string name, string line)
    {
        DataFiles.AssertListed(name);
        files[name] = $"{Read(name)}{line}\n";
    }

    public void Rename(string name, string newName)
    {
        DataFiles.AssertListed(name);
        DataFiles.AssertListed(newName);
        if (files.Remove(name, out var text)) files[newName] = text;
    }

    public void Dispose()
    {
    }
}
