using System.CommandLine;
using System.Text.Json.Nodes;
using App;

namespace Playtest;

sealed class SoundCommand : PlayCommand
{
    readonly Argument<string> file = new("file") { Description = "The WAV file to write." };
    readonly Option<int> stage = Setting("--stage", "The stage's id.", 935);
    readonly Option<int> rivals = Setting("--rivals", "Computer cars.", Const.MAX_NUMBER_OF_CP);
    readonly Option<double> seconds = Setting("--seconds", "How long to record, from the countdown on.", 16.0);
    readonly Option<float> music = Setting("--music", "The music switch: 1 on, 0 off.", 1f);
    readonly Option<float> effects = Setting("--effects", "The sound effects switch: 1 on, 0 off.", 1f);

    public SoundCommand() : base("sound", "Records the mixed sound of one race to a WAV file. Peak and loudness are of all samples.")
    {
        Add(file);
        foreach (var option in (Option[])[stage, rivals, seconds, music, effects]) Add(option);
    }

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        if (arguments.GetValue(seconds) is not > 0 and var length) throw new FormatException($"--seconds {length}: give a length above 0.");
        // Told before the race rather than after it, and not as the "access denied" that writing to a folder fails with.
        var path = arguments.GetRequiredValue(file);
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder. Name the WAV file to write, such as race.wav.");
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
