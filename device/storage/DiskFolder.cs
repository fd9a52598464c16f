using System.Text;

namespace Device;

/// <summary>The data folder cannot serve this copy of the game. The message is fit to show as it is.</summary>
public abstract class DataFolderException(string message) : Exception(message);

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string path)
    : DataFolderException($"Brumble is already running on the data folder {path}; close that copy first, or give another with --data DIR.");

/// <summary>The data folder cannot be made, or no file can be made in it: nothing played there would be kept.</summary>
public sealed class DataFolderUnusableException(string path, string reason)
    : DataFolderException($"Brumble cannot use the data folder {path}: {reason}; give another with --data DIR.");

/// <summary>The data folder on disk, held by one copy of the game at a time.</summary>
public sealed class DiskFolder : IDataFolder
{
    const string LockName = ".lock";

    /// <summary>Where the start tries a save on a file of its own, which it then removes.</summary>
    const string CheckName = ".save-check";

    /// <summary>A career's store is a few KB: this is a thousand times more, and still read in a blink.</summary>
    internal const long LargestFile = 8 << 20;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string path;
    readonly FileStream? singleCopyLock;

    /// <summary>This start made the lock, so a refusal takes it away again.</summary>
    readonly bool isLockNew;

    /// <summary>The highest of the folders that this start made, the data folder or one above it; none where it was there.
    /// </summary>
    readonly string? madeFolder;

    /// <summary>Makes the folder if need be, holds its lock, and makes sure that saves can succeed there.</summary>
    /// <remarks>A folder that has turned read-only since the game last played there is refused too: every save there
    /// would fail, and the run's progress be lost. A refused start takes away again the files that it made there.</remarks>
    /// <exception cref="DataFolderInUseException"/>
    /// <exception cref="DataFolderUnusableException"/>
    public DiskFolder(string path)
    {
        try
        {
            this.path = Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            throw new DataFolderUnusableException(path == "" ? "\"\"" : path, "that is no name for a folder");
        }
        for (var part = this.path; part is not null && !Path.Exists(part); part = Path.GetDirectoryName(part)) madeFolder = part;
        try
        {
            Directory.CreateDirectory(this.path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Those made before it failed go first, so that the reason speaks of the folder as it is left.
            RemoveMadeFolders();
            throw new DataFolderUnusableException(this.path, WhyNoFolder(error));
        }
        if (ClearWayToLock(At(LockName)) is { } reason) throw new DataFolderUnusableException(this.path, reason);
        isLockNew = !File.Exists(At(LockName));
        try
        {
            singleCopyLock = new(At(LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(At(LockName)))
        {
            throw new DataFolderInUseException(this.path);
        }
        catch (UnauthorizedAccessException) when (File.Exists(At(LockName)))
        {
            throw new DataFolderUnusableException(this.path,
                $"{At(LockName)}, where the game notes that it runs, may not be read (remove it, or let the game read it)");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Refused(NoFile(error));
        }
        try
        {
            TrySave();
        }
        catch (IOException error)
        {
            throw Refused(error.Message);
        }
    }

    /// <summary>Debug builds keep a folder of their own, because release builds also obey the debug switches.</summary>
    public static string DefaultPath(bool debugBuild) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        debugBuild ? "Brumble-debug" : "Brumble");

    /// <exception cref="IOException">What stands there is no file, or no UTF-8 text (<see cref="NotUtf8Exception"/>), or far
    /// too large for one of the game's.</exception>
    public string? Read(string name)
    {
        // Anything else of that name is a damaged file, not a missing one: taken for none, it would stand for a fresh start.
        var entry = DiskEntries.Look(At(name), out var bytes);
        if (entry == DiskEntry.Nothing) return null;
        if (entry != DiskEntry.File)
            throw new IOException($"{At(name)} is {entry.Described(DiskEntries.IsLink(At(name)))}, not a file.");
        if (bytes > LargestFile) throw TooLarge(name);
        string? text = null;
        Access(() => text = ReadText(At(name)));
        return text;
    }

    public long Stamp(string name) => File.GetLastWriteTimeUtc(At(name)).Ticks;

    public string Location => path;

    public void Write(string name, string text, string? keepOldAs = null) => Access(() =>
    {
        var (target, draft) = (At(name), At($"{name}.tmp"));
        Clear($"{name}.tmp");
        // Anything but a file would stop the rename, or be kept as the copy before.
        MakeRoom(name);
        if (keepOldAs is not null) MakeRoom(keepOldAs);
        // Made anew, so that nothing can have put a link in its place since.
        var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write);
        try
        {
            using (file)
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            if (keepOldAs is not null && File.Exists(target)) File.Replace(draft, target, At(keepOldAs));
            else File.Move(draft, target, overwrite: true);
        }
        catch
        {
            // A draft that never took the file's place is of no use, and the next save would only clear it.
            TryDelete(draft);
            throw;
        }
    });

    /// <summary>A file that something else has taken the place of is begun anew: appending to a fifo would wait for a
    /// reader, and to a link would write where it leads.</summary>
    public void AppendLine(string name, string line) => Access(() =>
    {
        MakeRoom(name);
        File.AppendAllText(At(name), $"{line}\n");
    });

    /// <summary>Moves a folder of that name too, so that a file can take its place.</summary>
    public void Rename(string name, string newName) => Access(() =>
    {
        if (Directory.Exists(At(name))) Directory.Move(At(name), At(newName));
        else File.Move(At(name), At(newName), overwrite: true);
    });

    /// <summary>Removes what stands at the name, unless it is a file that the game could read, for a file that the
    /// runtime makes and reads there itself.</summary>
    public void ClearUnlessReadable(string name)
    {
        if (IsFileOrNothing(name, out var bytes) && bytes <= LargestFile) return;
        Access(() => Clear(name));
    }

    /// <summary>Refuses the folder where a save could not replace one of these files, or the draft that it makes beside
    /// one: in a folder shared with other users, a file of theirs may have to stay where it is, and every save of it would
    /// fail. It does to each what a save does to it, moving it off its name, and puts it straight back.</summary>
    /// <remarks>Also where a start was stopped between the two moves: it puts back first what that one moved.</remarks>
    /// <exception cref="DataFolderUnusableException">The folder is let go of, as the constructor would.</exception>
    public void CheckReplacing(IEnumerable<string> names)
    {
        try
        {
            foreach (var name in names.SelectMany(each => (string[])[each, $"{each}.tmp"])) TryReplacing(name);
        }
        catch (IOException error)
        {
            throw Refused(error.Message);
        }
    }

    public void Dispose() => singleCopyLock?.Dispose();

    string At(string name) => Path.Combine(path, name);

    /// <summary>Clears the way for a file where anything but one stands: the file itself is left for a rename to replace in
    /// one step.</summary>
    void MakeRoom(string name)
    {
        if (!IsFileOrNothing(name, out _)) Clear(name);
    }

    /// <summary>A link to a file counts as none: whatever writes there would write where it leads.</summary>
    bool IsFileOrNothing(string name, out long bytes) => DiskEntries.Look(At(name), out bytes) switch
    {
        DiskEntry.Nothing => true,
        DiskEntry.File => !DiskEntries.IsLink(At(name)),
        _ => false,
    };

    /// <summary>
    /// Makes room for a file: a folder of that name is set aside, as it may hold something of someone's, and anything else
    /// is removed (a link, not what it leads to).
    /// </summary>
    /// <exception cref="IOException">What stands there can be neither set aside nor removed; the message names it.</exception>
    void Clear(string name)
    {
        var entry = DiskEntries.Look(At(name), out _);
        if (entry == DiskEntry.Nothing) return;
        var isLink = DiskEntries.IsLink(At(name));
        var what = entry.Described(isLink);
        var setsAside = entry == DiskEntry.Folder && !isLink;
        var aside = $"{name}.in-the-way-{Guid.NewGuid().ToString("N")[..8]}";
        try
        {
            if (setsAside) Directory.Move(At(name), At(aside));
            else File.Delete(At(name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system's own message may name no path, and would be told as a folder that the game may not write to.
            throw new IOException(
                $"{At(name)} is {what} in the way of a new file, and cannot be {(setsAside ? "set aside" : "removed")} " +
                $"({error.Message.TrimEnd('.')})", error.HResult);
        }
        if (setsAside) Log.Warning($"{name} was a folder in the way of a new file, and is set aside as {aside}.");
        // A draft that a kill left behind is no news.
        else if (entry != DiskEntry.File || isLink) Log.Warning($"{name} was {what} in the way of a new file, and is removed.");
    }

    static string ReadText(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var content = new MemoryStream();
        var chunk = new byte[1 << 16];
        for (int count; (count = file.Read(chunk)) > 0;)
        {
            // It may have grown since it was looked at.
            if (content.Length + count > LargestFile) throw TooLarge(Path.GetFileName(path));
            content.Write(chunk, 0, count);
        }
        var bytes = content.GetBuffer().AsSpan(0, (int)content.Length);
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException error)
        {
            throw new NotUtf8Exception($"{path} is no UTF-8 text: {error.Message}", Encoding.UTF8.GetString(bytes));
        }
    }

    static IOException TooLarge(string name) =>
        new($"{name} is larger than {LargestFile >> 20} MB, far more than any file that the game writes.");

    /// <summary>Does on a file of its own what each save does: makes a new file, and renames it over another. The lock
    /// shows neither, as the lock of a folder that the game has played in is only opened, and for reading.</summary>
    /// <exception cref="IOException">The message says why the folder cannot serve.</exception>
    void TrySave()
    {
        var (check, draft) = (At(CheckName), At($"{CheckName}.tmp"));
        // Either may be left by a start that was killed here.
        Access(() => Clear(CheckName));
        Access(() => Clear($"{CheckName}.tmp"));
        try
        {
            Make(check);
            Make(draft);
            try
            {
                File.Move(draft, check, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"a file made in it cannot be renamed over another ({error.Message.TrimEnd('.')})", error);
            }
        }
        finally
        {
            TryDelete(check);
            TryDelete(draft);
        }

        static void Make(string file)
        {
            try
            {
                new FileStream(file, FileMode.CreateNew, FileAccess.Write).Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException(NoFile(error), error);
            }
        }
    }

    /// <exception cref="IOException">The message says why the folder cannot serve.</exception>
    void TryReplacing(string name)
    {
        var aside = $"{CheckName}.{name}";
        if (Stands(aside))
        {
            if (Stands(name))
            {
                throw new IOException($"{At(aside)}, which a stopped start moved away from {name}, stands beside a new " +
                    $"{At(name)}: keep the one that you want as {name}, and remove the other");
            }
            PutBack();
        }
        if (!Stands(name)) return;
        try
        {
            Rename(name, aside);
        }
        catch (IOException error)
        {
            throw new IOException(error.InnerException is UnauthorizedAccessException
                ? $"{At(name)}, which the game replaces as it saves, may not be replaced"
                : $"{At(name)}, which the game replaces as it saves, cannot be replaced ({error.Message.TrimEnd('.')})", error);
        }
        PutBack();

        void PutBack()
        {
            try
            {
                Rename(aside, name);
            }
            catch (IOException error)
            {
                throw new IOException($"{At(name)} was moved to {At(aside)} to see whether a save could replace it, and " +
                    $"cannot be moved back ({error.Message.TrimEnd('.')}): move it back", error);
            }
        }
    }

    /// <summary>Lets go of a folder that cannot serve, and takes away what this start made there.</summary>
    DataFolderUnusableException Refused(string reason)
    {
        // Removed while held: a start that opens it meanwhile finds it taken, and one after that makes a new one.
        if (isLockNew) TryDelete(At(LockName));
        singleCopyLock?.Dispose();
        RemoveMadeFolders();
        return new(path, reason);
    }

    /// <summary>Only while empty: whatever another has put in one meanwhile stays, with the folders that hold it.</summary>
    void RemoveMadeFolders()
    {
        for (var part = path; madeFolder is not null && part is not null; part = Path.GetDirectoryName(part))
        {
            try
            {
                if (Directory.Exists(part)) Directory.Delete(part);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return;
            }
            if (part == madeFolder) return;
        }
    }

    bool Stands(string name) => DiskEntries.Look(At(name), out _) != DiskEntry.Nothing;

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Where it cannot be removed it stays, and the next save or start clears it.
        }
    }

    /// <summary>Why a new file could not be made, in words that hold also where others were made just before it.</summary>
    static string NoFile(Exception error)
    {
        var why = error.Message.TrimEnd('.');
        return error is IOException io && DataFolderExtensions.ProblemOf(io) == WriteProblem.NoSpace
            ? $"it has no room left for the files that a save makes ({why})"
            : $"no file can be made in it ({why})";
    }

    /// <returns>Why the lock cannot be taken, where what stands at its name is in the way; none once the way is clear.</returns>
    static string? ClearWayToLock(string lockPath)
    {
        try
        {
            var entry = DiskEntries.Look(lockPath, out _);
            if (entry == DiskEntry.Folder) return $"{lockPath}, where the game notes that it runs, is a folder";
            // Opening a fifo would wait for ever, and no copy of the game holds a lock on anything but a file: a new one is made.
            if (entry is not (DiskEntry.File or DiskEntry.Nothing)) File.Delete(lockPath);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{lockPath} is in the way of the game's lock ({error.Message.TrimEnd('.')})";
        }
    }

    /// <summary>Says what stands in the way in the player's words; the system's own are kept for the rarer causes.</summary>
    string WhyNoFolder(Exception error)
    {
        if (error is PathTooLongException) return "its name is too long";
        for (var part = path; part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) return $"{part} is not a folder";
        }
        for (var part = Path.GetDirectoryName(path); part is not null; part = Path.GetDirectoryName(part))
        {
            if (!Directory.Exists(part)) continue;
            // Some system folders answer that the new folder is missing, which would only puzzle.
            if (error is FileNotFoundException or DirectoryNotFoundException) return $"no folder can be made in {part}";
            return error is IOException io && DataFolderExtensions.ProblemOf(io) == WriteProblem.NoSpace
                ? $"{part} has no room left for it ({error.Message.TrimEnd('.')})"
                : $"no folder can be made in {part} ({error.Message.TrimEnd('.')})";
        }
        return $"no folder can be made there ({error.Message.TrimEnd('.')})";
    }

    static void Access(Action action)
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
