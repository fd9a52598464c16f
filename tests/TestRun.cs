using Device;
using Playtest;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tests;

/// <summary>
/// One run of the engine on a stepped clock, on an American phone in memory.
/// Make it inside the test method, which becomes the game's thread.
/// An error in the log fails the test, unless the test took it (<see cref="LoggedErrors"/>).
/// </summary>
public sealed class TestRun : SteppedRun
{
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

    public void Until(Func<bool> condition, double limitSeconds = 30) => Until(condition, "a condition", limitSeconds);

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
        List<LogEntry> taken = [.. Errors];
        Errors.Clear();
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        LoggedErrors.Leave(Errors);
    }

    void Start(DeviceProfile profile)
    {
        Begin(options);
        Calls.Clear();
        Journal.Entries.Subscribe(entry => Calls.Add(entry.ToString()));
        Phone.Open(Folder, App.Const.KEYS_SAVED_TOGETHER, unattended: true);
        Phone.Profile = profile;
    }
}
