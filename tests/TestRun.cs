using Device;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tests;

/// <summary>
/// One run of the engine on a stepped clock, on an American phone in memory.
/// Make it inside the test method, which becomes the game's thread.
/// An error in the log fails the test, unless the test took it.
/// </summary>
public sealed class TestRun : IDisposable
{
    const float FrameSeconds = 1 / 60f;

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly List<LogEntry> errors = [];
    readonly RunOptions options;

    public TestRun(int seed = 1, bool debugBuild = false)
    {
        options = new() { Seed = seed, IsDebugBuild = debugBuild, StartTime = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero) };
        Start(new() { Country = "US", Language = "en" });
    }

    /// <summary>The data folder, which outlives a restart.</summary>
    public MemoryFolder Folder { get; } = new();

    /// <summary>The calls that left the game since the last start, each as in <c>tenjin.event(play_start_801)</c>.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Quits and starts again on the same phone, as after closing the window.</summary>
    public void Restart()
    {
        var profile = Phone.Profile;
        Run.Stop();
        Start(profile);
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) GameLoop.Step(FrameSeconds);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    public void Until(Func<bool> condition, double limitSeconds = 30)
    {
        for (var end = Clock.RealNow + limitSeconds; !condition(); Frames())
        {
            if (Clock.RealNow > end) Assert.Fail($"Still waiting after {limitSeconds} s.\n{string.Join('\n', TakeErrors())}");
        }
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public List<LogEntry> TakeErrors()
    {
        List<LogEntry> taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Run.Stop();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Assert.True(errors.Count == 0, string.Join('\n', errors.Take(5)));
    }

    void Start(DeviceProfile profile)
    {
        Run.Start(options);
        Log.Entries.Where(entry => entry.Level == LogLevel.Error).Subscribe(errors.Add);
        Calls.Clear();
        Journal.Entries.Subscribe(entry => Calls.Add(entry.ToString()));
        Phone.Open(Folder, unattended: true);
        Phone.Profile = profile;
    }
}
