using Content;
using Desktop;
using Device;

namespace Playtest;

/// <summary>Boots the real game on a stepped clock and plays it as a person would: by pointer and back key only.</summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    const int WindowWidth = 540, WindowHeight = 960;

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly PlayOptions options;
    GameWindow? window;
    int starts;

    public GameDriver(PlayOptions options)
    {
        this.options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("brumble-").FullName;
        Start();
    }

    public string DataFolder { get; }

    /// <summary>Everything logged as an error, over all starts.</summary>
    public List<LogEntry> Errors { get; } = [];

    public GameWindow Window => window ??= new(WindowWidth, WindowHeight);

    /// <summary>Closes the game and opens it again on the same data folder.</summary>
    public void Restart()
    {
        Run.Stop();
        Start();
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            GameLoop.Step(FrameSeconds);
            if (!options.ShowsWindow) continue;
            Window.Poll();
            Window.Draw();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <param name="what">Named in the complaint if it does not come about.</param>
    public void Until(Func<bool> condition, string what, double limitSeconds = 30)
    {
        for (var end = Clock.RealNow + limitSeconds; !condition(); Frames())
        {
            if (Clock.RealNow > end) throw Stuck($"Waited {limitSeconds} s for {what}.");
        }
    }

    /// <summary>Waits for a thing of that name that can be tapped, or a text that can be read.</summary>
    public void Until(string name, double limitSeconds = 30) =>
        Until(() => Sight.Find(name) is not null || Sight.Texts().Contains(name), $"\"{name}\"", limitSeconds);

    /// <summary>Waits until the named thing can be tapped and has come to rest, and taps it.</summary>
    public void Tap(string name)
    {
        Vector2? point = null, before;
        Until(() => ((before, point) = (point, Sight.Find(name)?.Point)) is ({ } a, { } b) && Vector2.Distance(a, b) < 2, $"\"{name}\"");
        Tap(point!.Value);
    }

    public void Tap(Vector2 pixel) => Press(2, new Touch(0, pixel));

    public void TapWithTwoFingers(Vector2 pixel) => Press(2, new(0, pixel), new(1, pixel + new Vector2(60, 0)));

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Input.ReportTouches(new Touch(0, Vector2.Lerp(from, to, (float)frame / frames)));
            Frames();
        }
        Press(1, new Touch(0, to));
    }

    public void Back()
    {
        Input.ReportBackKey();
        Frames();
    }

    public void Type(string characters)
    {
        Input.ReportTyped(characters);
        Frames();
    }

    public void Shot(string pngPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);

        // Pictures on things in the world, such as the number on the start arch, show a frame late.
        Window.Draw();
        Window.Screenshot(pngPath);
    }

    public StuckException Stuck(string problem) => new(string.Join('\n', [problem, Sight.Describe(), .. Errors.Take(3).Select(error => $"{error}")]));

    public void Dispose()
    {
        Run.Stop();
        window?.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        if (options.DataFolder is null) Directory.Delete(DataFolder, recursive: true);
    }

    void Press(int frames, params ReadOnlySpan<Touch> fingers)
    {
        Input.ReportTouches(fingers);
        Frames(frames);
        Input.ReportTouches();
        Frames();
    }

    void Start()
    {
        Run.Start(new() { Seed = options.Seed + starts++, IsDebugBuild = options.IsDebugBuild, StartTime = DateTimeOffset.Now });
        Log.Entries.Where(entry => entry.Level == LogLevel.Error).Subscribe(Errors.Add);
        Phone.Open(new DiskFolder(DataFolder), unattended: true);
        options.Prepare?.Invoke();
        GameContent.Boot();
    }
}
