using System.Diagnostics;
using System.Runtime.Versioning;
using App;
using Corvaly;
using Playtest;

namespace Tests;

/// <summary>Saves that fail for the reasons that a player can mend, told on the home screen in the player's words.</summary>
public sealed class SaveProblemTests : IDisposable
{
    const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-disk");

    public void Dispose() => data.Delete(recursive: true);

    // The store found unreadable at the start is the first thing saved, on a disk that the game has held before.
    [Fact]
    public void A_full_disk_is_told_as_that()
    {
        // The disk lies in the tool's own mount namespace: it needs no privilege, and vanishes with the tool.
        const string Prepare = "mount -t tmpfs -o size=64k tmpfs \"$0\"; cd \"$0\"; touch .lock; echo '{' > prefs.json; " +
            "head -c 65536 /dev/zero > filler || true; exec \"$@\"";
        var start = new ProcessStartInfo("unshare", ["--mount", "--map-root-user", "sh", "-euc", Prepare, data.FullName,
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
        Assert.Contains("The disk is full, so your progress cannot be saved", texts);
    }

    // A folder that is read-only at the start is refused (LaunchTests). File modes hold for the tests, root's too, as
    // ./test runs them without the rights to write past them.
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_turns_read_only_during_a_run_is_told_as_one_that_the_game_may_not_write_to()
    {
        using var played = new PlayedGame(completed: 1);
        var told = new List<string>();
        var career = new Career(played.Driver)
        {
            Meeting = _ =>
            {
                if (Scenes.Find<SaveErrorDialog>() is not null && told.Count == 0) told.AddRange(Sight.Texts());
            },
        };
        career.ReachHome();
        File.SetUnixFileMode(played.Driver.DataFolder, ReadOnly);
        try
        {
            career.PlayRace();
        }
        finally
        {
            File.SetUnixFileMode(played.Driver.DataFolder, ReadOnly | UnixFileMode.UserWrite);
        }
        Assert.Contains(told, text => text.StartsWith("The game may not write to its folder, so your progress cannot be saved"));
    }
}
