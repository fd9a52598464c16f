using System.Diagnostics;
using Content;
using Device;
using Playtest;

namespace Tests;

/// <summary>
/// The game started as the desktop program starts it: no start time, no seed, the phone attended, on a data folder of
/// its own, each frame as long as the real time it took. Only the window is left out. Make it inside the test method.
/// An error in the log fails the test.
/// </summary>
sealed class PlayersRun : SteppedRun
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-players-");
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameTime;

    /// <param name="prepare">Runs with the data folder open and no scene loaded yet: the place to seed preferences.</param>
    public PlayersRun(Action? prepare = null)
    {
        File.WriteAllText(Path.Combine(data.FullName, "device.json"), """{"country": "US", "language": "en"}""");
        Begin(new() { IsDebugBuild = false });
        Journal.Entries.Subscribe(entry => Calls.Add(entry.ToString()));
        Phone.Open(new DiskFolder(data.FullName), App.Const.KEYS_SAVED_TOGETHER);
        prepare?.Invoke();
        GameContent.Boot();
    }

    /// <summary>Every call that has left the game, as in <c>tenjin.event(play_start_801)</c>.</summary>
    public List<string> Calls { get; } = [];

    public override void Dispose()
    {
        base.Dispose();
        data.Delete(recursive: true);
        LoggedErrors.Leave(Errors);
    }

    /// <summary>No sooner than a frame's time, as the desktop host waits; then as long as it really was.</summary>
    protected override float NextFrameSeconds()
    {
        var previous = frameTime;
        while (clock.Elapsed.TotalSeconds < previous + FrameSeconds) Thread.Sleep(1);
        frameTime = clock.Elapsed.TotalSeconds;
        return (float)(frameTime - previous);
    }
}
