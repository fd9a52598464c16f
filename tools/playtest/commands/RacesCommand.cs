/*
 * Races the chosen stages, each in a game of its own, and adds their figures into one report. Play
 * either calls Race for them in this process or has Delegate split them among copies of this
 * program, started with the same command. Both ways give JSON objects under the keys in totals, so
 * the summing and the final check serve both.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using App;
using Content;
using static System.FormattableString;

namespace Playtest;

sealed class RacesCommand : PlayCommand
{
    /// <summary>A process spends its first race warming up, so it is only worth starting for several.</summary>
    const int LeastStagesAProcess = 4;

    /// <summary>
    /// The order must match figures in Race, where Zip pairs the two by position. The names are
    /// also keys of the final report, which is how a parent process can sum what its copies print.
    /// </summary>
    static readonly string[] totals = ["stages", "cars", "finished", "respawns", "wins", "frames", "bytes", "fullCollections", "wallSeconds"];

    readonly Option<string> stages =
        Text("--stages", "all, challenges, or ids joined by commas.", "all, challenges, or stage ids joined by commas", "all");
    readonly Option<int> rivals = Rivals();

    /// <summary>The levels that the game takes when one is set by hand.</summary>
    readonly Option<int> level = Setting("--level", "The rivals' strength.", 5,
        strength => strength is >= NPCLevelChangeDialog.MinLevel and <= NPCLevelChangeDialog.MaxLevel,
        $"a whole number from {NPCLevelChangeDialog.MinLevel} to {NPCLevelChangeDialog.MaxLevel}");

    readonly Option<int> jobs =
        Setting("--jobs", "Processes at once.", Environment.ProcessorCount, count => count >= 1, "a whole number of 1 or more");

    public RacesCommand() : base("races", "Races each stage, in a new game, until all cars have finished.")
    {
        foreach (var option in (Option[])[stages, rivals, level, jobs]) Add(option);
    }

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        var ids = StagesIn(arguments.GetRequiredValue(stages));
        var (field, strength) = (arguments.GetValue(rivals), arguments.GetValue(level));
        // With 8 jobs, 10 stages give Min(8, 10 / 4) = 2 processes, while 3 stages give 0 and are
        // raced right here. A shown window also keeps the races in this process.
        var processes = options.ShowsWindow ? 1 : Math.Min(arguments.GetValue(jobs), ids.Count / LeastStagesAProcess);
        var results = processes > 1
            ? Delegate(ids, processes, field, strength, options)
            : ids.ConvertAll(id => Race(id, field, strength, options));

        // Written before the check below, so a run that fails it still has its figures in the
        // report.
        foreach (var total in totals) report[total] = Math.Round(Sum(total), 2);
        report["simSeconds"] = Math.Round(Sum("frames") * SteppedRun.FrameSeconds, 2);
        report["bytesPerFrame"] = Math.Round(Sum("bytes") / Math.Max(1, Sum("frames")));
        // A copy that reports too few stages is caught by the first comparison, a car that never
        // finished by the second.
        if (Sum("stages") < ids.Count || Sum("finished") < Sum("cars")) throw new StuckException("Not every car finished.");

        // A missing figure counts as 0, so an incomplete report lowers the sum instead of throwing
        // here.
        double Sum(string total) => results.Sum(result => (double?)result[total] ?? 0);
    }

    static List<int> StagesIn(string list) => list switch
    {
        "all" => [.. StageChoice.Stages],
        "challenges" => [.. StageChoice.ChallengeStages],
        _ => [.. list.Split(',').Select(StageChoice.StageCalled)],
    };

    JsonNode Race(int stage, int field, int strength, PlayOptions options)
    {
        RaceRecord race = null!;
        // Stays null unless the stage is a challenge, and so decides below how a win is judged.
        int? target = null;
        WithGame(options.OnStage(stage, field, strength), game =>
        {
            game.StartOn(stage);
            race = RaceRecord.Of(game);
            if (!StageCatalog.IsChallenge(stage)) return;
            target = ChallengeRaceDataManager.Instance().GetTargetTime(ChallengeChoice.RaceOn(stage).Id);
        });

        // A challenge has no ranks: it is won against the clock.
        var (isWon, outcome) = target is null
            ? (race.Rank == 1, $"rank {race.Rank}")
            : (race.Seconds[0] < target, Invariant($"{race.Seconds[0]:0.0} s of {target}, the rival {race.Seconds[1]:0.0} s"));
        // Each car's time makes the line a fingerprint of the race: the same seed must give the same line, up to what it
        // measured of the machine.
        var times = string.Join(' ', race.Seconds.Select(seconds => Invariant($"{seconds:0.00}")));
        var pace = race.Frames * SteppedRun.FrameSeconds / race.WallSeconds;
        Console.WriteLine(Invariant($"stage {stage}: {outcome}, {race.Finished} of {race.Cars} finished, {race.Respawns} respawns, seconds {times}; {pace:0.0} times real time, {race.FullCollections} full collections"));
        double[] figures = [1, race.Cars, race.Finished, race.Respawns, isWon ? 1 : 0, race.Frames, race.Bytes, race.FullCollections, race.WallSeconds];
        return new JsonObject(totals.Zip(figures, (total, figure) => KeyValuePair.Create(total, (JsonNode?)figure)));
    }

    /// <summary>Deals the stages out to copies of this program, and gives their reports.</summary>
    List<JsonNode> Delegate(List<int> ids, int processes, int field, int strength, PlayOptions options)
    {
        var shared = Invariant($"--rivals {field} --level {strength} --seed {options.Seed} --date {options.StartTime:O}");
        // Deals by turns: with 2 processes, indexes 0, 2, 4 go to one and 1, 3, 5 to the other.
        // "--jobs 1" stops a copy from starting copies itself. ToList launches the copies before
        // the first result is waited for, so that they run side by side.
        var outputs = ids.Index().GroupBy(each => each.Index % processes, each => each.Item).Select(share => OutputOfCopy(
            $"{Name} --jobs 1 --stages {string.Join(',', share)} {shared}{(options.IsDebugBuild ? " --debug-build" : "")}")).ToList();
        return outputs.ConvertAll(output => (JsonNode)Relay(output.Result));
    }

    /// <summary>
    /// Runs at once up to its await, so the process has been started by the time the caller holds
    /// the task. The task ends when the copy's output closes.
    /// </summary>
    static async Task<string> OutputOfCopy(string arguments)
    {
        var program = typeof(RacesCommand).Assembly.Location;
        var launch = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}") { RedirectStandardOutput = true };
        using var copy = Process.Start(launch)!;
        return await copy.StandardOutput.ReadToEndAsync().ConfigureAwait(false);
    }
}
