using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using App;
using Desktop;

namespace Playtest;

sealed class FramesCommand : PlayCommand
{
    readonly Option<int> stage = Setting("--stage", "The stage's id.", 801);
    readonly Option<int> rivals = Setting("--rivals", "Computer cars.", Const.MAX_NUMBER_OF_CP);
    readonly Option<bool> garage = new("--garage")
    {
        Description = "Times the garage instead, with everything owned: each tab opened and its list flicked through.",
    };

    public FramesCommand() : base("frames", "Times every frame of one race in a window. Draw calls and triangles are medians.")
    {
        Add(stage);
        Add(rivals);
        Add(garage);
    }

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        var frames = arguments.GetValue(garage) ? GarageFrames(options, report) : RaceFrames(arguments, options);
        report["medianMs"] = Math.Round(Quantile(0.5, frames.Select(frame => frame.Ms)), 2);
        report["p99Ms"] = Math.Round(Quantile(0.99, frames.Select(frame => frame.Ms)), 2);
        report["maxMs"] = Math.Round(frames.Max(frame => frame.Ms), 2);
        report["drawCalls"] = Quantile(0.5, frames.Select(frame => frame.Cost.DrawCalls));
        report["triangles"] = Quantile(0.5, frames.Select(frame => frame.Cost.Triangles));
        report["peakMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte);
    }

    List<(double Ms, FrameStatistics Cost)> RaceFrames(ParseResult arguments, PlayOptions options)
    {
        List<(double Ms, FrameStatistics Cost)> frames = [];
        var id = StageChoice.StageCalled($"{arguments.GetValue(stage)}");

        // A challenge has no start line to cross.
        var first = StageChoice.ChallengeStages.Contains(id) ? StageState.Playing : StageState.Started;
        WithGame(options.OnStage(id, arguments.GetValue(rivals)) with { ShowsWindow = true }, game =>
        {
            var (career, watch) = (new Career(game), new Stopwatch());
            game.StartOn(id);
            career.DriveUntil(Record, "the goal");

            bool Record()
            {
                if (Career.State >= first) frames.Add((watch.Elapsed.TotalMilliseconds, game.Window.Statistics));
                watch.Restart();
                return Career.State >= StageState.Finished;
            }
        });
        return frames;
    }

    /// <summary>The figures are those of a second visit. The first, which draws every picture anew, has its own.</summary>
    List<(double Ms, FrameStatistics Cost)> GarageFrames(PlayOptions options, JsonObject report)
    {
        List<(double Ms, FrameStatistics Cost)> frames = [];
        WithGame(options.After(1) with { ShowsWindow = true }, game =>
        {
            new Career(game).ReachHome();
            GarageWalk.OwnEverything();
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
        return frames;
    }

    static T Quantile<T>(double share, IEnumerable<T> values)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }
}
