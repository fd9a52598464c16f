namespace Device;

/// <summary>
/// Every file that the game writes in the data folder, named once here. The start checks each before anything is read or
/// written there, and every data folder, the one in memory that most tests use as much as the one on disk, refuses a write
/// under any other name: a wiring mistake, which the first test that writes the file finds.
/// </summary>
public static class DataFiles
{
    /// <summary>The note in which the runtime keeps which code a start needs, and reads it at the next start; the desktop
    /// program has it made there.</summary>
    public const string StartupNote = "startup.profile";

    /// <summary>Each written whole by a save, or appended to, except <see cref="StartupNote"/>, which the runtime writes in
    /// place.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        PreferenceFile.Name, PreferenceFile.PreviousName, LogFile.Name, NotificationFile.Name, ProfileFacts.IdFileName,
        Journal.FileName, StartupNote,
    ];

    /// <summary>A name of the list, or one made from it: the draft that a save writes, or a copy set aside.</summary>
    internal static bool Covers(string name) =>
        Names.Any(each => name == each || name.StartsWith($"{each}.", StringComparison.Ordinal));

    /// <exception cref="InvalidOperationException">The name is in no list: a wiring mistake.</exception>
    internal static void AssertListed(string name)
    {
        if (!Covers(name))
            throw new InvalidOperationException($"{name} is written in the data folder, but is not in {nameof(DataFiles)}." +
                $"{nameof(Names)}, so the start never checks it.");
    }
}
