using System.Text;

namespace Device;

/// <summary>The data folder on disk, held by one copy of the game at a time.</summary>
public sealed class DiskFolder : IDataFolder
{
    /// <summary>A career's store is a few KB: this is a thousand times more, and still read in a blink.</summary>
    internal const long LargestFile = 8 << 20;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string path;
    readonly FileStream singleCopyLock;

    /// <summary>Makes the folder if need be, holds its lock, and makes sure that saves can succeed there and that each file
    /// that the game writes there can be read and replaced.</summary>
    /// <remarks>A folder that has turned read-only since the game last played there, or whose disk has no room left for
    /// the bytes of a save, is refused too: every save there would fail, and the run's progress be lost. A refused start
    /// takes away again the files that it made there.</remarks>
    /// <exception cref="DataFolderInUseException"/>
    /// <exception cref="DataFolderUnusableException"/>
    /// <exception cref="DataFolderNotYoursException"/>
    public DiskFolder(string path) => (this.path, singleCopyLock) = FolderCheck.Open(path, DataFiles.Names);

    /// <summary>Debug builds keep a folder of their own, because release builds also obey the debug switches.</summary>
    public static string DefaultPath(bool debugBuild) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        debugBuild ? "Brumble-debug" : "Brumble");

    /// <exception cref="IOException">What stands there is no file, or no UTF-8 text (<see cref="NotUtf8Exception"/>), or far
    /// too large for one of the game's.</exception>
    public string? Read(string name)
    {
        // Anything else of that name is a damaged file, not a missing one: taken for none, it would stand for a fresh start.
        // A link is told before anything looks where it leads, which may be any file of the system.
        if (new FileInfo(At(name)).LinkTarget is { } target)
            throw new IOException($"{At(name)} is a link to {target}, not a file, and the game follows no link.");
        var entry = DiskEntries.Look(At(name), out var bytes);
        if (entry == DiskEntry.Nothing) return null;
        if (entry != DiskEntry.File) throw new IOException($"{At(name)} is {entry.Described()}, not a file.");
        if (bytes > LargestFile) throw TooLarge(name);
        string? text = null;
        FolderEntries.Access(() => text = ReadText(At(name)));
        return text;
    }

    public long Stamp(string name) => File.GetLastWriteTimeUtc(At(name)).Ticks;

    public string Location => path;

    public void Write(string name, string text, string? keepOldAs = null) => FolderEntries.Access(() =>
    {
        DataFiles.AssertListed(name);
        if (keepOldAs is not null) DataFiles.AssertListed(keepOldAs);
        var (target, draft) = (At(name), At($"{name}.tmp"));
        Clear($"{name}.tmp");
        // Anything but a file would stop the rename, or be kept as the copy before.
        MakeRoom(name);
        if (keepOldAs is not null) MakeRoom(keepOldAs);
        WriteDraft(draft, file => file.Write(Encoding.UTF8.GetBytes(text)));
        try
        {
            // The file to keep takes the old copy's place by a rename too, as a copy of its own: a kill at any move of a save
            // leaves both copies whole, where removing the old copy first would leave one.
            if (keepOldAs is not null && File.Exists(target)) Keep(target, keepOldAs);
            File.Move(draft, target, overwrite: true);
        }
        catch
        {
            FolderEntries.TryDelete(draft);
            throw;
        }
    });

    /// <summary>Replaces the copy kept as <paramref name="keepAs"/> with the bytes of the file, by way of a draft.</summary>
    void Keep(string file, string keepAs)
    {
        var draft = At($"{keepAs}.tmp");
        Clear($"{keepAs}.tmp");
        WriteDraft(draft, copy =>
        {
            using var kept = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            kept.CopyTo(copy);
        });
        try
        {
            File.Move(draft, At(keepAs), overwrite: true);
        }
        catch
        {
            FolderEntries.TryDelete(draft);
            throw;
        }
    }

    /// <summary>Synced before it takes a name, so that a rename never puts a file on the disk ahead of its bytes.</summary>
    static void WriteDraft(string draft, Action<FileStream> write)
    {
        // Made anew, so that nothing can have put a link in its place since.
        var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write);
        try
        {
            using (file)
            {
                write(file);
                file.Flush(flushToDisk: true);
            }
        }
        catch
        {
            // A draft that never took the file's place is of no use, and the next save would only clear it.
            FolderEntries.TryDelete(draft);
            throw;
        }
    }

    /// <summary>A file that something else has taken the place of is begun anew: appending to a fifo would wait for a
    /// reader, and to a link would write where it leads.</summary>
    public void AppendLine(string name, string line) => FolderEntries.Access(() =>
    {
        DataFiles.AssertListed(name);
        MakeRoom(name);
        File.AppendAllText(At(name), $"{line}\n");
    });

    /// <summary>Moves a folder of that name too, so that a file can take its place.</summary>
    public void Rename(string name, string newName)
    {
        DataFiles.AssertListed(name);
        DataFiles.AssertListed(newName);
        FolderEntries.Move(At(name), At(newName));
    }

    /// <summary>Removes what stands at the name, unless it is a file of a sane size that the player may read and write in
    /// place, for a file that the runtime makes, reads and writes there itself: past the start's check, which sees only
    /// that it may be renamed, a file that may not be written would never be written again without a word.</summary>
    public void ClearUnlessUsable(string name)
    {
        DataFiles.AssertListed(name);
        long bytes = 0;
        // A link is removed unlooked-at, wherever it leads.
        var entry = DiskEntries.IsLink(At(name)) ? DiskEntry.DeadLink : DiskEntries.Look(At(name), out bytes);
        if (entry == DiskEntry.Nothing) return;
        if (entry == DiskEntry.File && bytes <= LargestFile)
        {
            try
            {
                new FileStream(At(name), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
                return;
            }
            catch (UnauthorizedAccessException)
            {
                Log.Warning($"{name} may not be written, and is removed so that a new one can be made.");
            }
        }
        FolderEntries.Access(() => Clear(name));
    }

    public void Dispose() => singleCopyLock.Dispose();

    string At(string name) => Path.Combine(path, name);

    /// <summary>Clears the way for a file where anything but one stands: the file itself is left for a rename to replace in
    /// one step.</summary>
    void MakeRoom(string name)
    {
        if (!IsFileOrNothing(name)) Clear(name);
    }

    /// <summary>A link to a file counts as none: whatever writes there would write where it leads.</summary>
    bool IsFileOrNothing(string name) =>
        !DiskEntries.IsLink(At(name)) && DiskEntries.Look(At(name), out _) is DiskEntry.Nothing or DiskEntry.File;

    void Clear(string name) => FolderEntries.Clear(path, name);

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
            throw new NotUtf8Exception($"{path} is no UTF-8 text: {error.Message}", bytes.ToArray());
        }
    }

    static IOException TooLarge(string name) =>
        new($"{name} is larger than {LargestFile >> 20} MB, far more than any file that the game writes.");
}
