using System.CommandLine;
using System.Text.Json.Nodes;

namespace Playtest;

sealed class SoundCommand : PlayCommand
{
    readonly Argument<string> file = new("FILE") { Description = "The WAV file to write." };
    readonly Option<int> stage = Stage(935);
    readonly Option<int> rivals = Rivals();
    readonly Option<double> seconds = Setting("--seconds", "How long to record, from the countdown on.", 16.0,
        length => length is > 0 and <= RaceSound.LongestSeconds, $"a number of seconds above 0 and at most {RaceSound.LongestSeconds}");
    readonly Option<float> music = Switch("--music", "The music switch: 1 on, 0 off.");
    readonly Option<float> effects = Switch("--effects", "The sound effects switch: 1 on, 0 off.");

    public SoundCommand() : base("sound", "Records the mixed sound of one race to a WAV file. Peak and loudness are of all samples.")
    {
        Add(file);
        foreach (var option in (Option[])[stage, rivals, seconds, music, effects]) Add(option);
    }

    /// <summary>The settings screen's switches are on or off, with nothing between.</summary>
    static Option<float> Switch(string name, string description) =>
        Setting(name, description, 1f, value => value is 0 or 1, "1 for on or 0 for off");

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        // Told before the race rather than after it, and not as the "access denied" that writing to a folder fails with.
        var path = arguments.GetRequiredValue(file);
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder. Name the WAV file to write, such as race.wav.");
        // A mistyped folder would otherwise be made, and the file left where nobody looks for it.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && !Directory.Exists(folder))
        {
            throw new IOException($"{folder} is no folder. Name a WAV file in a folder that exists, such as race.wav.");
        }
        var id = StageChoice.StageCalled($"{arguments.GetValue(stage)}");
        var course = options.OnStage(id, arguments.GetValue(rivals));
        List<float> samples = [];
        WithGame(course with { Prepare = course.Prepare + RaceSound.Switches(arguments.GetValue(music), arguments.GetValue(effects)) },
            game => samples = RaceSound.Record(game, arguments.GetValue(seconds)));
        RaceSound.WriteWav(path, samples);

        report["peak"] = Math.Round(samples.Max(MathF.Abs), 4);
        report["rms"] = Math.Round(Math.Sqrt(samples.Average(sample => (double)sample * sample)), 4);
    }
}
