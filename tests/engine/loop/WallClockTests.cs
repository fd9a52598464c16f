using System.Globalization;
using Playtest;

namespace Tests;

/// <summary>The wall clock of a run started as the desktop program starts it: with no start time, on the system's clock.</summary>
public sealed class WallClockTests
{
    [Fact]
    public void Without_a_start_time_the_wall_clock_keeps_to_the_systems_through_an_hour_of_frames()
    {
        using var run = new SystemClockRun();
        run.Frames(3600);
        Assert.Equal(3600, Clock.RealNow);
        AssertNearSystem(TimeSpan.Zero);

        Clock.ShiftWallClock(TimeSpan.FromDays(1));
        run.Frames(60);
        AssertNearSystem(TimeSpan.FromDays(1));

        static void AssertNearSystem(TimeSpan shift) =>
            Assert.InRange((Clock.LocalNow - DateTimeOffset.Now - shift).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    /// <summary>A clock set forward into summer or winter reads as the device's zone reads then, and today starts at
    /// that day's midnight, with the offset in force at midnight.</summary>
    [Theory]
    [InlineData("2027-01-15T23:30:00Z", "2027-01-16T00:30:00.0000000+01:00", "2027-01-16T00:00:00.0000000+01:00")]
    [InlineData("2027-06-30T22:30:00Z", "2027-07-01T00:30:00.0000000+02:00", "2027-07-01T00:00:00.0000000+02:00")]
    [InlineData("2027-03-28T12:00:00Z", "2027-03-28T14:00:00.0000000+02:00", "2027-03-28T00:00:00.0000000+01:00")] // summer time began at 2:00
    [InlineData("9999-12-31T23:59:59.9999999Z", "9999-12-31T23:59:59.9999999+01:00", "9999-12-31T00:00:00.0000000+01:00")] // past the calendar's end
    [InlineData("0001-01-01T00:00:00Z", "0001-01-01T00:54:00.0000000+00:54", "0001-01-01T00:54:00.0000000+00:54")] // before its start, in local mean time
    public void Without_a_start_time_a_shifted_clock_reads_in_the_devices_zone_at_that_moment(string moment, string local, string midnight)
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        TimeZoneInfo.ClearCachedData();
        try
        {
            using var run = new SystemClockRun();
            var target = DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture);
            Clock.ShiftWallClock(target.Year switch { 9999 => TimeSpan.MaxValue, 1 => TimeSpan.MinValue, _ => target - DateTimeOffset.UtcNow });
            run.Frames();
            Assert.Equal(local[..16], Clock.LocalNow.ToString("O", CultureInfo.InvariantCulture)[..16]);
            Assert.Equal(local[^6..], Clock.LocalNow.ToString("zzz", CultureInfo.InvariantCulture));
            Assert.Equal(midnight, Clock.LocalMidnight.ToString("O", CultureInfo.InvariantCulture));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>A person changes the zone in another window, so the game reads it again when its window regains focus.</summary>
    [Fact]
    public void A_zone_changed_while_the_game_runs_is_read_when_the_window_regains_focus()
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        // Neither has summer time, so each offset holds whatever the date.
        Environment.SetEnvironmentVariable("TZ", "Asia/Kolkata");
        TimeZoneInfo.ClearCachedData();
        try
        {
            using var run = new SystemClockRun();
            run.Frames();
            Assert.Equal("+05:30", Clock.LocalNow.ToString("zzz", CultureInfo.InvariantCulture));

            Run.SetFocused(false);
            Environment.SetEnvironmentVariable("TZ", "Asia/Tokyo");
            run.Frames();
            Run.SetFocused(true);
            run.Frames();
            Assert.Equal("+09:00", Clock.LocalNow.ToString("zzz", CultureInfo.InvariantCulture));
            Assert.Equal(TimeSpan.FromHours(9), Clock.LocalMidnight.Offset);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>Started as <c>desktop/Program.cs</c> starts the game, and stepped a second a frame.</summary>
    sealed class SystemClockRun : SteppedRun
    {
        public SystemClockRun() => Begin(new() { IsDebugBuild = false });

        protected override float NextFrameSeconds() => 1;
    }
}
