using System.Diagnostics;

namespace Tests;

/// <summary>A folder, or a file that is there already, mounted read-only onto itself until it is disposed: nothing can be
/// made in it, and as a mount point it can be neither moved, nor removed, nor replaced, by root neither. The one obstacle
/// that the game can neither clear nor write past.</summary>
/// <remarks>Made only in a mount namespace of the tests' own, as <c>./test</c> gives them, where no right beyond the
/// user's own is needed and the mount vanishes with the run however it ends.</remarks>
sealed class ReadOnlyMount : IDisposable
{
    readonly string path;
    bool mounted;

    public ReadOnlyMount(string path)
    {
        this.path = File.Exists(path) ? Path.GetFullPath(path) : Directory.CreateDirectory(path).FullName;
        AssertInOwnNamespace();
        Run("mount", "--bind", this.path, this.path);
        mounted = true;
        try
        {
            // By its absolute path: a process whose current folder is this one would still see the old mount as ".".
            Run("mount", "-o", "remount,ro,bind", this.path);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Also where the test has already done so itself; the folder or file goes too.</summary>
    public void Dispose()
    {
        if (!mounted) return;
        mounted = false;
        Run("umount", path);
        if (File.Exists(path)) File.Delete(path);
        else Directory.Delete(path, recursive: true);
    }

    /// <summary>The machine's own namespace maps every user id to itself; a mount made there could outlive the run.</summary>
    internal static void AssertInOwnNamespace() =>
        Assert.False(File.ReadAllText("/proc/self/uid_map").Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries) is ["0", "0", "4294967295"],
            "This test mounts a folder, and does so only in a user and mount namespace of its own: run it by ./test, or " +
            "by tools/in-own-namespace dotnet test.");

    internal static void Run(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = run.StandardError.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {errors}");
    }
}
