using System.Runtime.ExceptionServices;
using Content;
using Desktop;
using Device;

namespace Playtest;

/// <summary>The real game, booted on a data folder, with a window only when one is asked for.</summary>
public sealed class GameDriver : SteppedRun
{
    const int WindowWidth = 540, WindowHeight = 960;

    readonly PlayOptions options;
    readonly Random lateness;
    GameWindow? window;
    int starts;

    /// <summary>What ends the play as it ends the game: a broken asset file, or a data folder that cannot serve.</summary>
    Exception? refusal;

    /// <summary>The seconds that the starts before this one ran for.</summary>
    double secondsBefore;

    public GameDriver(PlayOptions options)
    {
        (this.options, lateness) = (options, new(options.Seed));
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("brumble-").FullName;
        Start();
    }

    public string DataFolder { get; }

    /// <summary>Every file that could not be saved, over all starts: the game plays on, but what it played is lost.</summary>
    public List<FailedSave> FailedSaves { get; } = [];

    public GameWindow Window => window ??= new(WindowWidth, WindowHeight);

    /// <summary>Closes the game and opens it again on the same data folder.</summary>
    public void Restart()
    {
        secondsBefore += Clock.RealNow;
        Run.Stop();
        Start();
    }

    public void Shot(string pngPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        Window.Screenshot(pngPath);
    }

    public override void Dispose()
    {
        base.Dispose();
        window?.Dispose();
        if (options.DataFolder is null) Directory.Delete(DataFolder, recursive: true);
    }

    protected override void Step()
    {
        base.Step();
        if (refusal is not null) ExceptionDispatchInfo.Throw(refusal);
        if (!options.ShowsWindow) return;
        Window.Poll();
        Window.Draw();
    }

    protected override float NextFrameSeconds() =>
        options.FrameLateness == 0 ? FrameSeconds : FrameSeconds + lateness.NextSingle() * options.FrameLateness;

    void Start()
    {
        Begin(new()
        {
            Seed = options.Seed + starts++,
            IsDebugBuild = options.IsDebugBuild,
            StartTime = Clock.Add(options.StartTime, TimeSpan.FromSeconds(secondsBefore)),
        });
        // In place of the logged error: its message is all there is to tell.
        Log.Entries.Where(entry => Refusal.In(entry.Exception) is not null).Subscribe(entry =>
        {
            refusal ??= Refusal.In(entry.Exception);
            Errors.Remove(entry);
        });
        Messages.Receive<FailedSave>().Subscribe(FailedSaves.Add);
        var folder = new DiskFolder(DataFolder);
        Phone.Open(options.Disk?.Invoke(folder) ?? folder, App.Const.KEYS_SAVED_TOGETHER, unattended: true);
        options.Prepare?.Invoke();
        try
        {
            GameContent.Boot();
        }
        catch (Exception error) when (Refusal.In(error) is { } reason)
        {
            // Into the log of this run too, as the game leaves it.
            Log.Exception(reason);
            throw;
        }
    }
}
