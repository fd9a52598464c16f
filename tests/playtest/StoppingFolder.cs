using Device;

namespace Tests;

/// <summary>A data folder on which the game is killed at a save: from then on, no save of the preferences reaches the disk.</summary>
sealed class StoppingFolder(IDataFolder disk, int savesBeforeTheKill) : IDataFolder
{
    const string Preferences = "prefs.json";

    /// <summary>Counted from the start, the lost ones included.</summary>
    public int Saves { get; private set; }

    /// <summary>Where a kill happens, counted as <see cref="Saves"/> is.</summary>
    public int SavesBeforeTheKill { get; set; } = savesBeforeTheKill;

    public bool IsKilled => Saves > SavesBeforeTheKill;

    public string? Read(string name) => disk.Read(name);

    public long Stamp(string name) => disk.Stamp(name);

    public void Write(string name, string text, string? keepOldAs = null)
    {
        if (name == Preferences && ++Saves > SavesBeforeTheKill) return;
        disk.Write(name, text, keepOldAs);
    }

    public void AppendLine(string name, string line) => disk.AppendLine(name, line);

    public void Rename(string name, string newName) => disk.Rename(name, newName);

    public void Dispose() => disk.Dispose();
}
