using System.Diagnostics;
using System.Text.Json.Nodes;
using App;
using Playtest;
using Xunit.Abstractions;

namespace Tests;

/// <summary>
/// The game started as a player starts it, by <c>./play</c>: the published build, no data folder named, no start time or
/// seed, an attended phone, the real-time host, and an end by the signal that a logout sends.
/// </summary>
public sealed class PlayersStartTests : IDisposable
{
    /// <summary>A small window, which a busy machine without a graphics card still fills in time.</summary>
    const int Width = 270, Height = 480;

    const string Title = "Brumble";

    /// <summary>As long as a player's first look round, and long enough that a clock counting its seconds twice is far out.</summary>
    static readonly TimeSpan minute = TimeSpan.FromMinutes(1);

    /// <summary>For the window to show, a publish of the game included.</summary>
    static readonly TimeSpan buildAndStart = TimeSpan.FromMinutes(5);

    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("brumble-home");
    readonly FailureEvidence evidence;
    readonly string data;

    public PlayersStartTests(ITestOutputHelper output)
    {
        // Where the desktop keeps application data when the environment names it.
        data = Path.Combine(home.FullName, "share", "Brumble");
        evidence = new(output);
        evidence.KeepFile(Path.Combine(data, "game.log"));
    }

    public void Dispose()
    {
        evidence.Dispose();
        home.Delete(recursive: true);
    }

    [WindowFact]
    public void A_minute_on_the_default_folder_keeps_the_systems_clock_and_a_logout_ends_the_game_as_closing_it_does()
    {
        var bonusButton = SetUpAPlayerWithARaceBehindThem();
        VirtualDisplay.Enter();
        var start = new ProcessStartInfo(Path.Combine(SourceCode.Root, "play")) { RedirectStandardInput = true, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home.FullName, "share");
        using var game = Process.Start(start)!;
        game.StandardInput.Close();
        var printed = new Printed(game);
        evidence.Keep("what the game printed", () => printed.Errors);
        DateTimeOffset claimed;
        try
        {
            for (var waited = Stopwatch.StartNew(); !IsShown(); Thread.Sleep(TimeSpan.FromSeconds(1)))
            {
                Assert.False(game.HasExited, "The game has ended.");
                Assert.True(waited.Elapsed < buildAndStart, "No window came.");
            }
            for (var played = Stopwatch.StartNew(); played.Elapsed < minute; Thread.Sleep(TimeSpan.FromSeconds(1)))
            {
                Assert.False(game.HasExited, "The game has ended.");
            }

            // The bonus is due, so a click claims it at the time that the game reads from its clock.
            VirtualDisplay.Do($"search --name ^{Title}$ windowsize %1 {Width} {Height} sleep 1");
            var asked = DateTimeOffset.UtcNow;
            VirtualDisplay.Do($"search --name ^{Title}$ mousemove --window %1 {bonusButton.X} {bonusButton.Y} click 1");
            for (var waited = Stopwatch.StartNew(); Stored(Const.LAST_LOG_IN_DATE_PREFS) is null; Thread.Sleep(TimeSpan.FromSeconds(1)))
            {
                Assert.False(game.HasExited, "The game has ended.");
                Assert.True(waited.Elapsed < minute, "The login bonus was never claimed.");
            }
            claimed = DateTimeOffset.FromUnixTimeSeconds((int)Stored(Const.LAST_LOG_IN_DATE_PREFS)!["int"]!);
            Assert.InRange(claimed, asked.AddSeconds(-1), DateTimeOffset.UtcNow.AddSeconds(1));

            Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
            Assert.True(game.WaitForExit(minute), "A logout did not end the game.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }

        // The claim is kept, the next start is sped up, and an attended phone keeps no journal of its calls.
        Assert.Equal(claimed.ToUnixTimeSeconds(), (int)Stored(Const.LAST_LOG_IN_DATE_PREFS)!["int"]!);
        Assert.True(File.Exists(Path.Combine(data, "startup.profile")), "No note for a quicker start was made.");
        Assert.False(File.Exists(Path.Combine(data, "journal.jsonl")), "The player's game kept a journal.");
        Assert.DoesNotContain("Error", File.ReadAllText(Path.Combine(data, "game.log")));
        Assert.DoesNotContain("Error", printed.Errors);
    }

    static bool IsShown()
    {
        using var search = Process.Start(new ProcessStartInfo("xdotool", $"search --onlyvisible --name ^{Title}$") { RedirectStandardOutput = true })!;
        search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return search.ExitCode == 0;
    }

    /// <summary>Stores a player home from their first race on the default folder, and gives where the window shows the
    /// login bonus's button.</summary>
    Vector2 SetUpAPlayerWithARaceBehindThem()
    {
        Vector2 point;
        using (var setUp = new GameDriver(new() { DataFolder = data, Prepare = () => PlayedGame.Seed(completed: 1) }))
        {
            new Career(setUp).ReachHome();
            point = Sight.Find("HOME_LOGIN_BONUS")!.Point;
        }
        File.Delete(Path.Combine(data, "journal.jsonl"));
        File.WriteAllText(Path.Combine(data, "device.json"), """{"country": "US", "language": "en"}""");
        return new Vector2(point.X, Screen.Height - point.Y) * Width / Screen.Width;
    }

    JsonNode? Stored(string key) =>
        Path.Combine(data, "prefs.json") is var file && File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))![key] : null;
}
