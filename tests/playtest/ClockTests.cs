using System.Diagnostics;
using System.Text.Json.Nodes;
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
            string[] arguments = [typeof(Career).Assembly.Location, "script", "-", "--data", data.FullName,
                .. date.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
            using var tool = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            tool.StandardInput.Write("wait 3\npause\nresume\n");
            tool.StandardInput.Close();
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
}
