using System.Diagnostics;

namespace Tests;

/// <summary>A folder that not even root may move, remove or fill, until it is disposed: the one obstacle that the game can
/// neither clear nor write past.</summary>
sealed class ImmutableFolder : IDisposable
{
    readonly string path;

    public ImmutableFolder(string path)
    {
        this.path = Directory.CreateDirectory(path).FullName;
        Assert.True(ChangeAttributes("+i"), $"chattr +i {path} failed: this test needs root, on a disk that keeps the attribute");
    }

    /// <summary>Also where the test has already done so itself, so that nothing is left that only root can remove.</summary>
    public void Dispose()
    {
        if (!Directory.Exists(path)) return;
        ChangeAttributes("-i");
        Directory.Delete(path, recursive: true);
    }

    bool ChangeAttributes(string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        return chattr.ExitCode == 0;
    }
}
