namespace Engine;

/// <summary>An asset is missing or wrong. The message says which, and where it can, the file and line.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static AssetException At(string file, long line, string problem, Exception? cause = null) =>
        new($"{file}:{line}: {problem}", cause);
}

/// <summary>The text files shipped in the "assets" folder, by their paths within it.</summary>
public static class AssetFiles
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>A file in a folder that may not be read counts as there, so that reading it says why it cannot.</summary>
    public static bool Has(string path) =>
        File.Exists(Path.Combine(Folder, path)) || FirstUnreadable(path) != $"assets/{path}";

    /// <summary>
    /// Opened rather than looked up first: in a folder that may not be read, a file that is there would look missing.
    /// </summary>
    public static string Read(string path)
    {
        var file = Path.Combine(Folder, path);
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException || Directory.Exists(file))
        {
            throw new AssetException($"assets/{path} is missing. Restore it and build again.", error);
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unreadable(FirstUnreadable(path), error);
        }
    }

    /// <summary>The first folder on the way to the file that may not be read, else the file, as named in the tree.</summary>
    static string FirstUnreadable(string path)
    {
        var folders = path.Split('/')[..^1];
        for (var depth = 1; depth <= folders.Length; depth++)
        {
            var folder = string.Join('/', folders[..depth]);
            try
            {
                _ = Directory.EnumerateFileSystemEntries(Path.Combine(Folder, folder)).Any();
            }
            catch (UnauthorizedAccessException)
            {
                return $"assets/{folder}";
            }
            catch (DirectoryNotFoundException)
            {
                break;
            }
        }
        return $"assets/{path}";
    }

    /// <summary>What a file or folder of the game's own that the player may not read ends the start with, named as in the tree.</summary>
    public static AssetException Unreadable(string named, Exception cause) => new(
        $"{named} may not be read by this user: make it readable (chmod a+rX) in the tree and in the build under artifacts/.",
        cause);

    /// <summary>The paths of a folder's files, sorted.</summary>
    public static IReadOnlyList<string> In(string folder)
    {
        try
        {
            return [.. Directory.EnumerateFiles(Path.Combine(Folder, folder))
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Order(StringComparer.Ordinal)];
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unreadable($"assets/{folder}", error);
        }
    }
}
