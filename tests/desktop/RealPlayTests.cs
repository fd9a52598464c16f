using System.Diagnostics;
using System.Text.Json.Nodes;
using App;
using Desktop;
using Xunit.Abstractions;

namespace Tests;

/// <summary>The executable as a player gets it: a process of its own, a window, and a mouse.</summary>
public sealed class RealPlayTests : IDisposable
{
    /// <summary>A small window, which a busy machine without a graphics card still fills in time.</summary>
    const int Width = 270, Height = 480;

    const string Title = "Brumble";

    /// <summary>The middle of the skin board's button, which is also a place to steer from.</summary>
    static readonly Vector2 thumb = new Vector2(540, Screen.Height - 550) * Width / Screen.Width;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-play");
    readonly FailureEvidence evidence;

    public RealPlayTests(ITestOutputHelper output)
    {
        evidence = new(output);
        evidence.KeepFile(Path.Combine(data.FullName, "game.log"));
    }

    public void Dispose()
    {
        evidence.Dispose();
        data.Delete(recursive: true);
    }

    [WindowFact]
    public void A_new_player_finishes_the_first_race_with_the_mouse_alone()
    {
        VirtualDisplay.Enter();
        File.WriteAllText(Path.Combine(data.FullName, "device.json"), """{"country": "US", "language": "en"}""");
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--data", data.FullName])
        {
            RedirectStandardError = true,
        })!;
        var printed = new Printed(game);
        evidence.Keep("what the game printed", () => printed.Errors);
        try
        {
            // The window sizes itself once, so it is asked again with every click.
            VirtualDisplay.Do($"search --sync --onlyvisible --name ^{Title}$");
            RepeatUntilStored(game, Const.PLAYER_BASE_AVATAR_ID, () => Mouse($"windowsize %1 {Width} {Height}", "click 1"));
            Mouse("", "sleep 0.5 click 1 sleep 1 mousedown 1");

            // The first stage has rails all the way, so holding the throttle is enough.
            var pictures = new List<List<nint>>();
            RepeatUntilStored(game, Const.CURRENT_ORDER_NUMBER_PREFS, () => pictures.Add(VirtualDisplay.Sample(Title, Width, Height)));
            Assert.All(pictures, picture => Assert.True(picture.Distinct().Count() > 100, "The window is blank."));
            Assert.NotEqual(pictures[0], pictures[^1]);
            Assert.Equal(1, (int)Stored(Const.CURRENT_ORDER_NUMBER_PREFS)!["int"]!);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            VirtualDisplay.Do("mouseup 1");
        }
        Assert.DoesNotContain("Exception", printed.Errors);
    }

    static void Mouse(string onWindow, string buttons) =>
        VirtualDisplay.Do($"search --name ^{Title}$ {onWindow} mousemove --window %1 {(int)thumb.X} {(int)thumb.Y} {buttons}");

    JsonNode? Stored(string key) =>
        Path.Combine(data.FullName, "prefs.json") is var file && File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))![key] : null;

    void RepeatUntilStored(Process game, string key, Action act)
    {
        for (var clock = Stopwatch.StartNew(); Stored(key) is null; Thread.Sleep(TimeSpan.FromSeconds(1)))
        {
            Assert.False(game.HasExited, "The game has ended.");
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(3), $"\"{key}\" was never stored.");
            act();
        }
    }
}
