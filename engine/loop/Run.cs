namespace Engine;

/// <summary>What the host decides before the first frame.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public bool IsDebugBuild { get; init; }

    /// <summary>The date and time at the first frame, from where the wall clock follows the stepped one. None: the system's.</summary>
    public DateTimeOffset? StartTime { get; init; }
}

/// <summary>One life of the program, from start to quit. Starting a new one forgets every <see cref="PerRun{T}"/> value.</summary>
public static class Run
{
    static readonly PerRun<Lifecycle> lifecycle = new(() => new());
    static readonly List<Action> forgetters = [];

    public static RunOptions Options { get; private set; } = new();
    public static bool IsDebugBuild => Options.IsDebugBuild;

    /// <summary>The host steps at most this many frames a second.</summary>
    public static int TargetFrameRate { get => lifecycle.Value.FrameRate; set => lifecycle.Value.FrameRate = value; }

    public static bool IsPaused => lifecycle.Value.IsPaused;
    public static bool IsQuitRequested => lifecycle.Value.IsQuitRequested;

    /// <summary>True on going to the background, false on coming back; strictly alternating.</summary>
    public static Observable<bool> PauseChanged => lifecycle.Value.PauseChanged;
    public static Observable<bool> FocusChanged => lifecycle.Value.FocusChanged;
    public static Observable<Unit> Quitting => lifecycle.Value.Quitting;

    /// <summary>Follows the listeners of a pause, a loss of focus and the quit: the moment to save what they wrote.</summary>
    public static Observable<Unit> Suspended => lifecycle.Value.Suspended;

    /// <summary>Makes the calling thread the game's thread.</summary>
    public static void Start(RunOptions options)
    {
        Forget();
        Options = options;
        Clock.Reset();
        GameLoop.Install();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        lifecycle.Value.IsPaused = paused;
        lifecycle.Value.PauseChanged.OnNext(paused);
        if (paused) lifecycle.Value.Suspended.OnNext(default);
    }

    public static void SetFocused(bool focused)
    {
        if (focused) Clock.RereadZone();
        lifecycle.Value.FocusChanged.OnNext(focused);
        if (!focused) lifecycle.Value.Suspended.OnNext(default);
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void RequestQuit() => lifecycle.Value.IsQuitRequested = true;

    public static void Stop()
    {
        RepeatedFailures.TellCounts();
        lifecycle.Value.Quitting.OnNext(default);
        lifecycle.Value.Suspended.OnNext(default);
        Forget();
    }

    internal static void AtEnd(Action forget) => forgetters.Add(forget);

    static void Forget()
    {
        // Newest first, and disposing one value may still create another.
        while (forgetters.Count > 0)
        {
            var forget = forgetters[^1];
            forgetters.RemoveAt(forgetters.Count - 1);
            forget();
        }
    }

    sealed class Lifecycle
    {
        public readonly Subject<bool> PauseChanged = new(), FocusChanged = new();
        public readonly Subject<Unit> Quitting = new(), Suspended = new();
        public bool IsPaused, IsQuitRequested;
        public int FrameRate = 60;
    }
}
