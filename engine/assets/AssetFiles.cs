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

    public static bool Has(string path) => File.Exists(Path.Combine(Folder, path));

    public static string Read(string path)
    {
        if (!Has(path)) throw new AssetException($"assets/{path} is missing. Restore it and build again.");
        try
        {
            return File.ReadAllText(Path.Combine(Folder, path));
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unreadable($"assets/{path}", error);
        }
    }

    /// <summary>What a file of the game's own that the player may not read ends the start with, named as in the tree.</summary>
    public static AssetException Unreadable(string named, Exception cause) => new(
        $"{named} may not be read by this user: make it readable (chmod a+r) in the tree and in the build under artifacts/.",
        cause);

    /// <summary>The paths of a folder's files, sorted.</summary>
    public static IEnumerable<string> In(string folder) => Directory.EnumerateFiles(Path.Combine(Folder, folder))
        .Select(file => $"{folder}/{Path.GetFileName(file)}")
        .Order(StringComparer.Ordinal);
}
