using System.Runtime.Versioning;

namespace Tests;

/// <summary>
/// A copy of the built programs with one line of one of their asset files replaced, or with one asset file left out or
/// unreadable, removed with the test.
/// </summary>
sealed class BrokenBuild : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brumble-copy");

    public BrokenBuild(string asset, int line, string text)
    {
        var broken = Copy(asset);
        var lines = File.ReadAllLines(broken);
        lines[line - 1] = text;
        File.WriteAllLines(broken, lines);
    }

    public BrokenBuild(string missingAsset) => File.Delete(Copy(missingAsset));

    /// <summary>A copy in which the player may not read the asset, a file or a folder.</summary>
    [UnsupportedOSPlatform("windows")]
    public static BrokenBuild Unreadable(string asset)
    {
        BrokenBuild copy = new();
        copy.locked = copy.Copy(asset);
        File.SetUnixFileMode(copy.locked, UnixFileMode.None);
        return copy;
    }

    /// <summary>Opened again before the copy goes, as the folder's contents could not be removed.</summary>
    string? locked;

    BrokenBuild() { }

    /// <summary>Copies the built programs, and gives the path of the asset in the copy.</summary>
    string Copy(string asset)
    {
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.FullName, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return Path.Combine(folder.FullName, "assets", asset);
    }

    /// <summary>The copy of a program that was built with the tests.</summary>
    public string Program(string built) => Path.Combine(folder.FullName, Path.GetFileName(built));

    public void Dispose()
    {
        if (locked is not null && !OperatingSystem.IsWindows()) File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        folder.Delete(recursive: true);
    }
}
