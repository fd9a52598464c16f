/*
 * Tests the clock in two ways. One test runs the tool as a separate process, feeds it a script and
 * reads the first reminder's time from the journal left in its data folder. The other drives a
 * game in this process, pushes its clock past an end of the calendar and plays on.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using App;
using Playtest;

namespace Tests;

/// <summary>The playtest tool's wall clock, as the game reads it: in the reminders that a pause schedules.</summary>
public sealed class ClockTests
{
    [Theory]
    [InlineData("", "2026-03-02T09:00:00")]                          // the morning after the tool's fixed day
    [InlineData("--date 2027-01-05T08:00Z", "2027-01-06T09:00:00")]  // the morning after the day asked for
    public void The_tool_starts_its_clock_on_a_fixed_day_unless_told_another(string date, string firstReminder)
    {
        var data = Directory.CreateTempSubdirectory("brumble-clock-");
        try
        {
            // Removing empty entries makes an empty date add no argument at all, while a given one
            // adds two, the option and its value.
            string[] arguments = [typeof(Career).Assembly.Location, "script", "-", "--data", data.FullName,
                .. date.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
            using var tool = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            tool.StandardInput.Write("wait 3\npause\nresume\n");
            tool.StandardInput.Close();
            // Reading to the end comes before the wait, because a tool blocked on a full pipe
            // would never exit.
            var printed = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            Assert.True(tool.ExitCode == 0, printed);

            var reminders = File.ReadLines(Path.Combine(data.FullName, "journal.jsonl")).Select(line => JsonNode.Parse(line)!)
                .Where(entry => (string?)entry["service"] == "notifications" && (string?)entry["call"] == "schedule");
            Assert.Equal(firstReminder, (string?)reminders.First()["args"]![1]);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The edge is one of local time: 23:59 at +14:00 is only 09:59 in UTC, yet the clock must stop
    /// within that minute and keep its offset.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31T23:59:00+00:00", 1, "9999-12-31T23:59:59.9999999+00:00")]  // the day asked of the tool
    [InlineData("9999-12-31T23:59:00+14:00", 1, "9999-12-31T23:59:59.9999999+14:00")]  // whose UTC is not yet at the end
    [InlineData("0001-01-01T00:01:00-05:00", -1, "0001-01-01T00:00:00.0000000-05:00")] // set back past the first day
    public void A_clock_at_the_calendars_edge_stops_there_and_the_game_plays_on(string start, int direction, string edge)
    {
        using var game = new GameDriver(new() { StartTime = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture) });
        var career = new Career(game);
        career.ReachHome();
        // The start is a minute from the edge, so two days already overshoot it; the next shift,
        // longer than the whole calendar, pushes on from the edge itself.
        Clock.ShiftWallClock(TimeSpan.FromDays(direction * 2));
        Clock.ShiftWallClock(direction * TimeSpan.MaxValue);
        Assert.Equal(edge, Clock.LocalNow.ToString("O", CultureInfo.InvariantCulture));
        Assert.Equal(edge[..10], Clock.LocalMidnight.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));

        career.PlayRace();
        // On the calendar's last day, this pause has no next morning left for a reminder.
        Run.SetPaused(true);
        game.Frames();
        Run.SetPaused(false);
        career.PlayRace();
        Assert.True(Career.IsHome());
        Assert.True(game.Errors.Count == 0, string.Join('\n', game.Errors.Take(3)));
    }
}
