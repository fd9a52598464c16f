using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using App;
using Corvaly;
using Desktop;

namespace Playtest;

sealed class FramesCommand : PlayCommand
{
    /// <summary>Set in the tool's project and not in the game's, so it tells which of the two settings a run has.</summary>
    const string QuickCompilationSetting = "System.Runtime.TieredCompilation.QuickJit";

    readonly Option<int> stage = Stage(801);
    readonly Option<int> rivals = Rivals();
    readonly Option<bool> countries =
        new("--countries") { Description = "Time flicking through the settings' list of countries instead of a race." };
    readonly Option<bool> heaviest = new("--heaviest") { Description = "Put the vehicle and the wing of most triangles on every car." };
    readonly Option<bool> garage = new("--garage")
    {
        Description = "Times the garage instead, with everything owned: each tab opened and its list flicked through.",
    };

    public FramesCommand() : base("frames", "Times every frame of one race in a window. Draw calls and triangles are medians.")
    {
        Add(stage);
        Add(rivals);
        Add(countries);
        Add(heaviest);
        Add(garage);
    }

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        if (arguments.GetValue(garage) && AppContext.GetData(QuickCompilationSetting) is not null)
        {
            TimeInCopyAsPlayed(report);
            return;
        }
        List<(double Ms, FrameStatistics Cost)> frames = [];
        if (arguments.GetValue(countries)) TimeCountryList(options, frames);
        else if (arguments.GetValue(garage)) TimeGarage(options, report, frames);
        else TimeRace(arguments, options, frames);

        report["medianMs"] = Math.Round(Quantile(0.5, frames.Select(frame => frame.Ms)), 2);
        report["p99Ms"] = Math.Round(Quantile(0.99, frames.Select(frame => frame.Ms)), 2);
        report["maxMs"] = Math.Round(frames.Max(frame => frame.Ms), 2);
        report["drawCalls"] = Quantile(0.5, frames.Select(frame => frame.Cost.DrawCalls));
        report["triangles"] = Quantile(0.5, frames.Select(frame => frame.Cost.Triangles));
        report["peakMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte);
    }

    void TimeRace(ParseResult arguments, PlayOptions options, List<(double Ms, FrameStatistics Cost)> frames)
    {
        var id = StageChoice.StageCalled($"{arguments.GetValue(stage)}");

        // A challenge has no start line to cross.
        var first = StageChoice.ChallengeStages.Contains(id) ? StageState.Playing : StageState.Started;
        var isDressed = !arguments.GetValue(heaviest);
        WithGame(options.OnStage(id, arguments.GetValue(rivals)) with { ShowsWindow = true }, game =>
        {
            var (career, watch) = (new Career(game), new Stopwatch());
            game.StartOn(id);
            career.DriveUntil(Record, "the goal");

            bool Record()
            {
                if (!isDressed && Career.State >= StageState.Initialized) isDressed = HeaviestLooks.PutOnEveryCar();
                if (Career.State >= first) frames.Add((watch.Elapsed.TotalMilliseconds, game.Window.Statistics));
                watch.Restart();
                return Career.State >= StageState.Finished;
            }
        });
    }

    /// <summary>Flicks up the list, a finger's stroke and its glide at a time, until the last country is in view.</summary>
    void TimeCountryList(PlayOptions options, List<(double Ms, FrameStatistics Cost)> frames)
    {
        const int StrokeFrames = 12, GlideFrames = 20, LongestFlickingSeconds = 120;
        const string LastCountry = "Zimbabwe";
        Vector2 from = new(540, 500), to = new(540, 1400);
        WithGame(options with { ShowsWindow = true }, game =>
        {
            new Career(game).ReachHome();
            var loading = ServiceLocator.Get<DialogService>().LoadDialogAsync<LocaleDialog>();
            game.Until(() => loading.IsCompleted, "the list of countries");
            loading.Result!.Show();
            game.Seconds(1);
            var watch = Stopwatch.StartNew();
            for (var end = Clock.RealNow + LongestFlickingSeconds; !Sight.Texts().Contains(LastCountry);)
            {
                if (Clock.RealNow > end) throw game.Stuck($"\"{LastCountry}\" did not come into view.");
                for (var frame = 0; frame < StrokeFrames; frame++)
                {
                    game.Hold(new Touch(0, Vector2.Lerp(from, to, (float)frame / StrokeFrames)));
                    Record();
                }
                for (var frame = 0; frame < GlideFrames; frame++)
                {
                    game.Hold();
                    Record();
                }
            }

            void Record()
            {
                frames.Add((watch.Elapsed.TotalMilliseconds, game.Window.Statistics));
                watch.Restart();
            }
        });
    }

    /// <summary>The figures are those of a second visit. The first, which draws every picture anew, has its own.</summary>
    void TimeGarage(PlayOptions options, JsonObject report, List<(double Ms, FrameStatistics Cost)> frames)
    {
        WithGame(options.After(1) with { ShowsWindow = true }, game =>
        {
            new Career(game).ReachHome();
            GarageWalk.OwnEverything();

            // A collector has owned it all since before the game started, as what the game readies at its start then sees.
            game.Restart();
            new Career(game).ReachHome();
            var watch = Stopwatch.StartNew();
            Visit();
            report["firstVisitMaxMs"] = Math.Round(frames.Max(frame => frame.Ms), 2);
            frames.Clear();
            Visit();

            void Visit() => GarageWalk.Walk(game, finger =>
            {
                watch.Restart();
                if (finger is { } point) game.Hold(new Touch(0, point));
                else game.Hold();
                frames.Add((watch.Elapsed.TotalMilliseconds, game.Window.Statistics));
            });
        });
    }

    /// <summary>
    /// The tool compiles all code optimised at its first call, which suits a race's figures. A first visit to the garage is
    /// mostly code met for the first time, so it is timed as a player meets it: in a copy of the tool with the game's own
    /// settings, which compile quickly first and fully later.
    /// </summary>
    void TimeInCopyAsPlayed(JsonObject report)
    {
        var tool = typeof(FramesCommand).Assembly.Location;
        var folder = Path.GetDirectoryName(tool)!;
        var launch = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        string[] settings = ["exec", "--runtimeconfig", Path.Join(folder, "Brumble.runtimeconfig.json"), "--depsfile", Path.ChangeExtension(tool, ".deps.json")];
        foreach (var argument in (string[])[.. settings, tool, .. Environment.GetCommandLineArgs()[1..]]) launch.ArgumentList.Add(argument);
        using var copy = Process.Start(launch)!;
        var result = Relay(copy.StandardOutput.ReadToEnd());
        copy.WaitForExit();
        foreach (var (key, value) in result.Where(entry => entry.Key is not ("errors" or "failure"))) report[key] = value?.DeepClone();
    }

    static T Quantile<T>(double share, IEnumerable<T> values)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }
}
