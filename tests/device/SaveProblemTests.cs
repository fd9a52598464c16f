using System.Diagnostics;
using Playtest;

namespace Tests;

/// <summary>Saves that fail for the reasons that a player can mend, on a small disk of the game's own.</summary>
public sealed class SaveProblemTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-disk");

    public void Dispose() => data.Delete(recursive: true);

    // The store found unreadable at the start is the first thing saved, on a disk that the game has held before.
    [Theory]
    [InlineData("head -c 65536 /dev/zero > filler || true", "The disk is full")]
    [InlineData("mount --bind \"$0\" \"$0\"; mount -o remount,ro,bind \"$0\"", "The game may not write to its folder")]
    public void The_home_screen_names_the_reason_that_the_disk_gives(string setUp, string told)
    {
        // The disk lies in the tool's own mount namespace: it needs no privilege, and vanishes with the tool.
        var prepare = $"mount -t tmpfs -o size=64k tmpfs \"$0\"; cd \"$0\"; touch .lock; echo '{{' > prefs.json; {setUp}; exec \"$@\"";
        var start = new ProcessStartInfo("unshare", ["--mount", "--map-root-user", "sh", "-euc", prepare, data.FullName,
            "dotnet", typeof(GameDriver).Assembly.Location, "script", "-", "--data", data.FullName])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var tool = Process.Start(start)!;
        tool.StandardInput.Write("wait 10\nscreen\n");
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();

        var texts = Assert.Single(output.Split('\n'), line => line.StartsWith("texts: "));
        Assert.Contains($"{told}, so your progress cannot be saved", texts);
    }
}
