using Device;

namespace Tests;

/// <summary>A data folder whose writes fail, while asked to, in a way that no store expects.</summary>
sealed class ThrowingFolder(IDataFolder disk) : IDataFolder
{
    public bool IsThrowing { get; set; }

    public string? Read(string name) => disk.Read(name);

    public long Stamp(string name) => disk.Stamp(name);

    public void Write(string name, string text, string? keepOldAs = null)
    {
        if (IsThrowing) throw new ArgumentException("The JSON value of length 200000000 is too large and not supported.");
        disk.Write(name, text, keepOldAs);
    }

    public void AppendLine(string name, string line) => disk.AppendLine(name, line);

    public void Rename(string name, string newName) => disk.Rename(name, newName);

    public void Dispose() => disk.Dispose();
}
