namespace Engine;

/// <summary>The times of the run, in seconds. Scaled time stands still while <see cref="Scale"/> is 0; real time does not.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    static readonly PerRun<LoopTime> scaledTime = new(() => new(() => Now));
    static readonly PerRun<LoopTime> realTime = new(() => new(() => RealNow));
    static TimeSpan wallOffset;

    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame; inside a physics step, of that step.</summary>
    public static float Delta { get; internal set; }
    public static float RealDelta { get; internal set; }
    public static double Now { get; internal set; }
    public static double RealNow { get; internal set; }
    public static long Frame { get; internal set; }

    /// <summary>The real seconds that the last frame's step took, if the host measures them; otherwise 0.</summary>
    public static float LastStepWork { get; set; }

    /// <summary>How far the frame lies between the last physics step and the next, in 0..1.</summary>
    public static float StepFraction { get; internal set; }

    /// <summary>For stream operators. This one is their default.</summary>
    public static TimeProvider Scaled => scaledTime.Value;
    public static TimeProvider Real => realTime.Value;

    /// <summary>The wall clock, in the device's time zone.</summary>
    public static DateTimeOffset LocalNow => (Run.Options.StartTime?.AddSeconds(RealNow) ?? DateTimeOffset.Now) + wallOffset;
    public static DateTimeOffset UtcNow => LocalNow.ToUniversalTime();

    /// <summary>The start of today, with the offset that was in force then.</summary>
    public static DateTimeOffset LocalMidnight =>
        new(LocalNow.Date, Run.Options.StartTime?.Offset ?? TimeZoneInfo.Local.GetUtcOffset(LocalNow.Date));

    /// <summary>Sets the wall clock forward or back, as a user might.</summary>
    public static void ShiftWallClock(TimeSpan by) => wallOffset += by;

    internal static void Reset()
    {
        (Now, RealNow, Frame, wallOffset) = (0, 0, 0, TimeSpan.Zero);
        (Scale, Delta, RealDelta, StepFraction, LastStepWork) = (1, 0, 0, 0, 0);
    }
}
