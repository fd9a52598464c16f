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
        var report = Races("--stages", stages, "--rivals", $"{Rivals}");
        Assert.Equal((int)report["cars"]!, (int)report["finished"]!);
        Assert.Equal(0, (int)report["errors"]!);
        Assert.InRange((double)report["respawns"]! / (double)report["cars"]!, 0, 0.3);
    }

    /// <summary>
    /// A new game's first race starts just after its stage is built. Objects of the stage still young at the start
    /// would be promoted during the race, and with a full field that fills the oldest generation's budget on these two.
    /// </summary>
    [Fact]
    public void A_full_field_races_the_first_stage_of_a_game_without_a_full_collection()
    {
        foreach (var stage in (string[])["906", "943"])
        {
            var report = Races("--stages", stage, "--rivals", "19", "--jobs", "1");
            Assert.Equal(0, (int)report["fullCollections"]!);
        }
    }

    static JsonNode Races(params string[] options)
    {
        string[] arguments = [typeof(Career).Assembly.Location, "races", .. options];
        using var races = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var printed = races.StandardOutput.ReadToEnd().TrimEnd();
        races.WaitForExit();

        Assert.True(races.ExitCode == 0, printed);
        return JsonNode.Parse(printed.Split('\n')[^1])!;
    }
}
