namespace Device;

/// <summary>Where the game keeps its files between runs. Failures are <see cref="IOException"/>s.</summary>
public interface IDataFolder : IDisposable
{
    /// <summary>None when there is no such file.</summary>
    string? Read(string name);

    /// <summary>A value that differs after each change to the file.</summary>
    long Stamp(string name);

    /// <summary>Replaces the file in one step: a kill leaves the old text or the new, never a mix.</summary>
    void Write(string name, string text, string? keepOldAs = null);

    void AppendLine(string name, string line);

    void Rename(string name, string newName);
}

public static class DataFolderExtensions
{
    /// <summary>A full or read-only disk is no reason to stop playing: it is logged and the answer is false.</summary>
    public static bool TryWrite(this IDataFolder folder, string name, string text, string? keepOldAs = null)
    {
        try
        {
            folder.Write(name, text, keepOldAs);
            return true;
        }
        catch (IOException error)
        {
            Log.Warning($"{name} could not be saved: {error.Message}");
            return false;
        }
    }
}
