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

    // A disk that is full at the start is refused (LaunchTests): this one fills up once the start has checked it. The
    // store found unreadable at the start is the first thing saved.
    [Fact]
    public void A_disk_that_fills_during_a_run_is_told_as_full()
    {
        using var disk = new SmallDisk(data.FullName);
        File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), "{");
        using (var game = new GameDriver(new() { DataFolder = data.FullName, Disk = Filling(disk) }))
        {
            game.Seconds(10);
            Assert.Contains(Sight.Texts(), text => text.StartsWith("The disk is full, so your progress cannot be saved"));
        }
    }

    [Fact]
    public void On_a_disk_that_fills_during_a_run_the_playtest_tells_once_that_its_journal_cannot_be_written_and_counts_the_failed_save()
    {
        using var disk = new SmallDisk(data.FullName);
        var game = new GameDriver(new() { DataFolder = data.FullName, Disk = Filling(disk) });
        game.Seconds(10);
        game.Dispose();

        Assert.Single(game.Errors, error => error.Message.Contains("journal.jsonl could not be written, so it lacks every call from"));
        // The quit's.
        Assert.StartsWith("prefs.json could not be saved: No space left on device", Assert.Single(game.FailedSaves).Message);
    }

    static Func<Device.IDataFolder, Device.IDataFolder> Filling(SmallDisk disk) => folder =>
    {
        disk.Fill("filler");
        return folder;
    };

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
