using System.Diagnostics;
using System.Text.Json.Nodes;
using Playtest;

namespace Tests;

/// <summary>Every course raced to the end, as the playtest tool races them: a process for each share of the stages.</summary>
public sealed class EveryStageTests
{
    /// <summary>Enough to crowd the road at the start and at each gate, and few enough to race all the stages in seconds.</summary>
    const int Rivals = 3;

    [Theory]
    [InlineData("all")]
    [InlineData("challenges")]
    public void Every_car_finishes_every_stage_without_an_error(string stages)
    {
        string[] arguments = [typeof(Career).Assembly.Location, "races", "--stages", stages, "--rivals", $"{Rivals}"];
        using var races = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var printed = races.StandardOutput.ReadToEnd().TrimEnd();
        races.WaitForExit();

        Assert.True(races.ExitCode == 0, printed);
        var report = JsonNode.Parse(printed.Split('\n')[^1])!;
        Assert.Equal((int)report["cars"]!, (int)report["finished"]!);
        Assert.Equal(0, (int)report["errors"]!);
        Assert.InRange((double)report["respawns"]! / (double)report["cars"]!, 0, 0.3);
    }
}
