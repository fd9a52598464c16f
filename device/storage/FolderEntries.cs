using System.Runtime.InteropServices;

namespace Device;

/// <summary>
/// What the data folder does to whatever stands at one of its names, and the start's check does alike on its own names:
/// moves it, clears the way for a file there, or removes it. A link is moved or removed itself, never what it leads to.
/// </summary>
static partial class FolderEntries
{
    /// <summary>A folder of that name too, so that a file can take its place.</summary>
    /// <exception cref="IOException">Also where the player may not: its inner exception is then an
    /// <see cref="UnauthorizedAccessException"/>.</exception>
    public static void Move(string from, string to) => Access(() =>
    {
        if (Directory.Exists(from)) MoveFolder(from, to);
        else File.Move(from, to, overwrite: true);
    });

    /// <summary>
    /// Makes room for a file: a folder of that name is set aside, as it may hold something of someone's, and anything else
    /// is removed (a link, not what it leads to).
    /// </summary>
    /// <exception cref="IOException">What stands there can be neither set aside nor removed; the message names it.</exception>
    public static void Clear(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        var isLink = DiskEntries.IsLink(path);
        var entry = isLink ? LeadsTo(path) : DiskEntries.Look(path, out _);
        if (entry == DiskEntry.Nothing) return;
        var what = entry.Described(isLink);
        var setsAside = entry == DiskEntry.Folder && !isLink;
        var aside = $"{name}.in-the-way-{Guid.NewGuid().ToString("N")[..8]}";
        try
        {
            if (setsAside) MoveFolder(path, Path.Combine(folder, aside));
            else File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system's own message may name no path, and would be told as a folder that the game may not write to.
            throw new IOException(
                $"{path} is {what} in the way of a new file, and cannot be {(setsAside ? "set aside" : "removed")} " +
                $"({SystemWords.Of(error)})", error.HResult);
        }
        if (setsAside) Log.Warning($"{name} was a folder in the way of a new file, and is set aside as {aside}.");
        // A draft that a kill left behind is no news.
        else if (entry != DiskEntry.File || isLink) Log.Warning($"{name} was {what} in the way of a new file, and is removed.");
    }

    /// <summary>Only to tell it: a link is removed wherever it leads, also into a folder that the player may not look into.
    /// </summary>
    static DiskEntry LeadsTo(string link)
    {
        try
        {
            return DiskEntries.Look(link, out _);
        }
        catch (IOException)
        {
            return DiskEntry.DeadLink;
        }
    }

    /// <summary>Where it cannot be removed it stays, and the next save or start clears it.</summary>
    public static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// The runtime's own move of a folder reads the system's error only after calls of its own, and so tells a folder that
    /// is busy in a long path as "Unknown error 203"; nor does it say when the player may not move it. On Linux and macOS
    /// the system's rename tells both.
    /// </summary>
    /// <exception cref="IOException">Also where the player may not: its inner exception is then an
    /// <see cref="UnauthorizedAccessException"/>.</exception>
    static void MoveFolder(string from, string to)
    {
        if (!hasRename)
        {
            Directory.Move(from, to);
            return;
        }
        // The system's rename would take the place of an empty folder there; the runtime's takes nobody's place.
        if (Path.Exists(to)) throw new IOException($"{to} stands there already");
        int result;
        try
        {
            result = rename(from, to);
        }
        catch (EntryPointNotFoundException)
        {
            hasRename = false;
            Directory.Move(from, to);
            return;
        }
        if (result == 0) return;
        var errno = Marshal.GetLastPInvokeError();
        var words = Marshal.GetPInvokeErrorMessage(errno);
        throw errno is PermissionDenied or NotPermitted
            ? new IOException(words, new UnauthorizedAccessException(words))
            : new IOException(words, errno);
    }

    const int NotPermitted = 1, PermissionDenied = 13;

    /// <summary>A fact of the machine, so kept from run to run.</summary>
    static bool hasRename = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int rename(string from, string to);

    /// <summary>Tells a file that the player may not change as the <see cref="IOException"/> that every failure of the data
    /// folder is, with the runtime's exception inside.</summary>
    public static void Access(Action action)
    {
        try
        {
            action();
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }
}
