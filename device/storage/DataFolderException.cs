namespace Device;

/// <summary>The data folder cannot serve this copy of the game. The message is fit to show as it is.</summary>
public abstract class DataFolderException(string message) : Exception(message)
{
    /// <summary>A path as a shell takes it, so that a command can be pasted as it stands whatever the name holds.</summary>
    internal static string Typed(string path) =>
        path.All(letter => char.IsAsciiLetterOrDigit(letter) || "/._-+@%,=:".Contains(letter)) ? path : $"'{path.Replace("'", "'\\''")}'";

    internal static string Listed(IEnumerable<string> words) => words.ToList() switch
    {
        [var only] => only,
        var all => $"{string.Join(", ", all[..^1])} and {all[^1]}",
    };
}

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string path)
    : DataFolderException($"Brumble is already running on the data folder {path}; close that copy first, or give another with --data DIR.");

/// <summary>The data folder cannot be made, or no file can be made in it: nothing played there would be kept.</summary>
public sealed class DataFolderUnusableException(string path, string reason)
    : DataFolderException($"Brumble cannot use the data folder {path}: {reason}; give another with --data DIR.");

/// <summary>
/// Files of the game's, or the data folder itself, that the player may not read or replace, as a start by another user
/// (one with sudo, say) leaves them: taken for damaged, they would give way to a new game, and every save of them would
/// fail. Given back, they play on. The fix never follows a link: <c>chown -h</c> and <c>chown -R</c> change a link itself,
/// and the files named are never links, which the check tells apart.
/// </summary>
public sealed class DataFolderNotYoursException : DataFolderException
{
    public DataFolderNotYoursException(string path, IReadOnlyList<(string Name, bool MayRead)> files) : base(Told(path, files))
    {
    }

    /// <summary>The folder itself, which the player may not even look into, as root leaves one that it made with umask 077.
    /// </summary>
    public DataFolderNotYoursException(string path) : base(
        $"Brumble may not open the data folder {path}, which belongs to {FileOwners.NameOf(path)}, so it cannot play on from " +
        $"there: make it yours with sudo chown -R {FileOwners.Player} {Typed(path)} && chmod u+rwx {Typed(path)}")
    {
    }

    static string Told(string path, IReadOnlyList<(string Name, bool MayRead)> files)
    {
        var verb = files.All(file => !file.MayRead) ? "read" : files.Any(file => !file.MayRead) ? "read or replace" : "replace";
        var owners = Listed(files.Select(file => FileOwners.NameOf(Path.Combine(path, file.Name))).Distinct());
        var (belong, them) = files.Count == 1 ? ("belongs", "it") : ("belong", "them");
        var names = string.Join(' ', files.Select(file => file.Name));
        return $"Brumble may not {verb} {Listed(files.Select(file => file.Name))} in the data folder {path}, which {belong} to " +
            $"{owners}, so it cannot play on from there: make {them} yours with " +
            $"cd {Typed(path)} && sudo chown -h {FileOwners.Player} {names} && chmod u+rw {names}";
    }
}
