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

    /// <summary>The seconds that the run's frames really lasted, as the host measures them: a wall clock set back or forward
    /// does not move it.</summary>
    public static double RealNow { get; internal set; }
    public static long Frame { get; internal set; }

    /// <summary>The real seconds that the last frame's step took, if the host measures them; otherwise 0.</summary>
    public static float LastStepWork { get; set; }

    /// <summary>How far the frame lies between the last physics step and the next, in 0..1.</summary>
    public static float StepFraction { get; internal set; }

    /// <summary>For stream operators. This one is their default.</summary>
    public static TimeProvider Scaled => scaledTime.Value;
    public static TimeProvider Real => realTime.Value;

    /// <summary>
    /// The wall clock, in the device's time zone as it was read at the start or when the window last regained focus. Given
    /// a start time, it goes on from there by the run's own seconds, in that time's offset; otherwise it is the system's
    /// clock, which moves on by itself. It stops at the first or last moment that a date can hold, so that a clock set to
    /// the edge of the calendar, or shifted past it, reads as that edge rather than failing.
    /// </summary>
    public static DateTimeOffset LocalNow
    {
        get
        {
            if (Run.Options.StartTime is not { } start)
            {
                var shifted = AtUtcTicks((decimal)DateTimeOffset.UtcNow.UtcTicks + wallOffset.Ticks, TimeSpan.Zero);
                return AtUtcTicks(shifted.UtcTicks, TimeZoneInfo.Local.GetUtcOffset(shifted));
            }
            var whole = Math.Truncate(RealNow);
            var run = (long)whole * TimeSpan.TicksPerSecond + (long)((RealNow - whole) * TimeSpan.TicksPerSecond);
            return AtUtcTicks((decimal)start.UtcTicks + run + wallOffset.Ticks, start.Offset);
        }
    }

    public static DateTimeOffset UtcNow => LocalNow.ToUniversalTime();

    /// <summary>The start of today, with the offset that was in force then.</summary>
    public static DateTimeOffset LocalMidnight
    {
        get
        {
            var today = LocalNow.Date;
            var offset = Run.Options.StartTime?.Offset ?? TimeZoneInfo.Local.GetUtcOffset(today);
            return AtUtcTicks(today.Ticks - offset.Ticks, offset);
        }
    }

    /// <summary>
    /// The runtime reads the device's zone once and keeps it. A player changes the zone in another window, so it is read
    /// again whenever the game's window regains focus.
    /// </summary>
    internal static void RereadZone() => TimeZoneInfo.ClearCachedData();

    /// <summary>Sets the wall clock forward or back, as a user might. No shift takes it further than the calendar's edge.</summary>
    public static void ShiftWallClock(TimeSpan by) =>
        wallOffset = TimeSpan.FromTicks((long)Math.Clamp((decimal)wallOffset.Ticks + by.Ticks, -CalendarTicks, CalendarTicks));

    /// <summary>A time of the wall clock moved on by <paramref name="span"/>, stopping at the calendar's edge as the clock does.</summary>
    public static DateTimeOffset Add(DateTimeOffset time, TimeSpan span) => AtUtcTicks((decimal)time.UtcTicks + span.Ticks, time.Offset);

    /// <summary>From one end of the calendar to the other: no shift needs more to reach either end.</summary>
    static long CalendarTicks => DateTimeOffset.MaxValue.UtcTicks - DateTimeOffset.MinValue.UtcTicks;

    /// <summary>The moment, or the nearest one whose time is a valid date both in UTC and at <paramref name="offset"/>.</summary>
    static DateTimeOffset AtUtcTicks(decimal utcTicks, TimeSpan offset)
    {
        var (first, last) = (DateTimeOffset.MinValue.UtcTicks, DateTimeOffset.MaxValue.UtcTicks);
        var utc = Math.Clamp(utcTicks, Math.Max(first, first - offset.Ticks), Math.Min(last, last - offset.Ticks));
        return new DateTimeOffset((long)utc, TimeSpan.Zero).ToOffset(offset);
    }

    internal static void Reset()
    {
        (Now, RealNow, Frame, wallOffset) = (0, 0, 0, TimeSpan.Zero);
        (Scale, Delta, RealDelta, StepFraction, LastStepWork) = (1, 0, 0, 0, 0);
    }
}
