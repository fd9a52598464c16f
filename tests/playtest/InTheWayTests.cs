using System.Diagnostics;
using System.Text.Json.Nodes;
using Device;
using Playtest;
using static App.Const;

namespace Tests;

/// <summary>Something other than the game's own file put at each name that the game writes, in the middle of a career.</summary>
public sealed class InTheWayTests : IDisposable
{
    /// <summary>Every name that the game writes during a run, or moves a file to; and a draft's, for all of them.</summary>
    static readonly string[] Written =
        ["prefs.json", "prefs.previous.json", "prefs.json.tmp", "device-id", "journal.jsonl", "game.log", "notifications.json"];

    readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;
    readonly string elsewhere = Directory.CreateTempSubdirectory("brumble-elsewhere-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a fifo")]
    [InlineData("a link to a folder")]
    [InlineData("a link to a file")]
    [InlineData("a link to a device")]
    [InlineData("a link that leads nowhere")]
    public void Whatever_stands_at_a_name_the_game_writes_is_cleared_and_every_race_after_it_is_saved(string what)
    {
        using (var game = new GameDriver(new() { DataFolder = folder }))
        {
            var career = new Career(game);
            career.PlayRace();
            career.ReachHome();
            var order = StoredOrder();
            foreach (var name in Written) PutInTheWay(name, what);

            for (var race = 1; race <= 2; race++)
            {
                career.PlayRace();
                Assert.True(StoredOrder() == order + race, $"{what}: race {race} of 2 is not on disk");
            }
            // A pause schedules the reminders; the id is made when something first asks for it.
            Run.SetPaused(true);
            Run.SetPaused(false);
            AssertNothingFailed();
            if (what.StartsWith("a link", StringComparison.Ordinal))
            {
                // The id is made once and never written again, so its link stands at the next start, which refuses every
                // link at a name of the game's; once removed as told, the career goes on.
                var id = Path.Combine(folder, "device-id");
                var refusal = Assert.Throws<DataFolderUnusableException>(game.Restart);
                Assert.Equal($"Brumble cannot use the data folder {folder}: device-id is a link to {new FileInfo(id).LinkTarget}, " +
                    $"and the game follows no link: remove it with cd {folder} && rm device-id (what it leads to stays as it " +
                    "is); give another with --data DIR.", refusal.Message);
                File.Delete(id);
            }
            game.Restart();
            Assert.NotEmpty(Phone.Facts.DeviceId);
            new Career(game).ReachHome();
            Assert.Equal(order + 2, Preferences.GetInt(CURRENT_ORDER_NUMBER_PREFS));
            AssertNothingFailed();

            void AssertNothingFailed()
            {
                Assert.Empty(game.Errors);
                Assert.DoesNotContain("could not be", File.ReadAllText(Path.Combine(folder, "game.log")));
            }
        }

        foreach (var name in Written)
        {
            var entry = new FileInfo(Path.Combine(folder, name));
            Assert.True(entry.LinkTarget is null && !Directory.Exists(entry.FullName), $"{name} is still {what}");
        }
        if (what == "a folder")
        {
            // Each is kept, with what it held.
            var asides = Directory.GetDirectories(folder, "*.in-the-way-*");
            Assert.Equal(Written.Length, asides.Length);
            Assert.All(asides, aside => Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "kept"))));
        }
        if (what == "a link to a file") Assert.Equal("", File.ReadAllText(Path.Combine(elsewhere, "kept")));
    }

    void PutInTheWay(string name, string what)
    {
        var path = Path.Combine(folder, name);
        File.Delete(path);
        switch (what)
        {
            case "a folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "kept"), "mine");
                break;
            case "a fifo":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to a file":
                // Empty, so that the id is made anew rather than read through the link.
                File.WriteAllText(Path.Combine(elsewhere, "kept"), "");
                File.CreateSymbolicLink(path, Path.Combine(elsewhere, "kept"));
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            default:
                File.CreateSymbolicLink(path, Path.Combine(elsewhere, "none"));
                break;
        }
    }

    int StoredOrder() =>
        (int)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")))![CURRENT_ORDER_NUMBER_PREFS]!["int"]!;
}
