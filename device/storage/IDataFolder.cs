namespace Device;

/// <summary>Where the game keeps its files between runs, under the names of <see cref="DataFiles"/> alone. A file that
/// cannot be read or written is an <see cref="IOException"/>; a name of no such list is a wiring mistake, an
/// <see cref="InvalidOperationException"/>.</summary>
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

    /// <summary>Where the files lie, as a person would look for them; none for a folder that is not on a disk.</summary>
    string? Location => null;
}

public static class DataFolderExtensions
{
    // On Linux and macOS an IOException's HResult is the errno (the quota's is Linux's); on Windows, the system's error code.
    const int NoSpaceLeft = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30;
    const int DiskFull = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);
    const int WriteProtected = unchecked((int)0x80070013);

    /// <summary>A full or read-only disk is no reason to stop playing: it is logged and the answer is false.</summary>
    public static bool TryWrite(this IDataFolder folder, string name, string text, string? keepOldAs = null) =>
        folder.TryWrite(name, text, keepOldAs, out _);

    /// <inheritdoc cref="TryWrite(IDataFolder, string, string, string?)"/>
    /// <param name="problem">Why the write failed; none when it did not.</param>
    public static bool TryWrite(this IDataFolder folder, string name, string text, string? keepOldAs, out WriteProblem? problem)
    {
        try
        {
            folder.Write(name, text, keepOldAs);
            problem = null;
            return true;
        }
        catch (IOException error)
        {
            problem = ProblemOf(error);
            FailedSave.Tell($"{name} could not be saved: {error.Message}");
            return false;
        }
    }

    internal static WriteProblem ProblemOf(IOException error) => error switch
    {
        { HResult: NoSpaceLeft or QuotaExceeded or DiskFull or HandleDiskFull } => WriteProblem.NoSpace,
        { HResult: ReadOnlyFileSystem or WriteProtected } or { InnerException: UnauthorizedAccessException } =>
            WriteProblem.NoPermission,
        _ => WriteProblem.Other,
    };
}
