using System.Text;

namespace Device;

/// <summary>The data folder cannot serve this copy of the game. The message is fit to show as it is.</summary>
public abstract class DataFolderException(string message) : Exception(message);

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string path)
    : DataFolderException($"Brumble is already running on the data folder {path}. Close that copy first.");

/// <summary>The data folder cannot be made, or no file can be made in it: nothing played there would be kept.</summary>
public sealed class DataFolderUnusableException(string path, string reason)
    : DataFolderException($"Brumble cannot use the data folder {path}: {reason}; give another with --data DIR.");

/// <summary>The data folder on disk, held by one copy of the game at a time.</summary>
public sealed class DiskFolder : IDataFolder
{
    const string LockName = ".lock";

    readonly string path;
    readonly FileStream? singleCopyLock;

    /// <summary>Makes the folder if need be, and holds its lock, which also shows that files can be made there.</summary>
    /// <remarks>A folder whose lock is already there is taken even if it has turned read-only: what it holds can still
    /// be played, and each save that fails is told.</remarks>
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
        try
        {
            Directory.CreateDirectory(this.path);
            singleCopyLock = new(At(LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(At(LockName)))
        {
            throw new DataFolderInUseException(this.path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnusableException(this.path, Why(error));
        }
    }

    /// <summary>Debug builds keep a folder of their own, because release builds also obey the debug switches.</summary>
    public static string DefaultPath(bool debugBuild) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        debugBuild ? "Brumble-debug" : "Brumble");

    public string? Read(string name)
    {
        // A folder of that name is a damaged file, not a missing one: taken for none, it would stand for a fresh start.
        if (Directory.Exists(At(name))) throw new IOException($"{At(name)} is a folder, not a file.");
        string? text = null;
        if (File.Exists(At(name))) Access(() => text = File.ReadAllText(At(name)));
        return text;
    }

    public long Stamp(string name) => File.GetLastWriteTimeUtc(At(name)).Ticks;

    public string Location => path;

    public void Write(string name, string text, string? keepOldAs = null) => Access(() =>
    {
        var (target, draft) = (At(name), At($"{name}.tmp"));
        using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        if (keepOldAs is not null && File.Exists(target)) File.Replace(draft, target, At(keepOldAs));
        else File.Move(draft, target, overwrite: true);
    });

    public void AppendLine(string name, string line) => Access(() => File.AppendAllText(At(name), $"{line}\n"));

    /// <summary>Moves a folder of that name too, so that a file can take its place.</summary>
    public void Rename(string name, string newName) => Access(() =>
    {
        if (Directory.Exists(At(name))) Directory.Move(At(name), At(newName));
        else File.Move(At(name), At(newName), overwrite: true);
    });

    public void Dispose() => singleCopyLock?.Dispose();

    string At(string name) => Path.Combine(path, name);

    /// <summary>Says what stands in the way in the player's words; the system's own are kept for the rarer causes.</summary>
    string Why(Exception error)
    {
        if (error is PathTooLongException) return "its name is too long";
        for (var part = path; part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) return $"{part} is not a folder";
        }
        return $"no file can be made in it ({error.Message.TrimEnd('.')})";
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
