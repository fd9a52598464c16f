/*
 * Plays a set number of races in one game, after a look round the home screen, and reports each
 * race's stage, rank and remaining heap in three arrays of matching order.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Playtest;

sealed class CareerCommand : PlayCommand
{
    readonly Option<int> races = Setting("--races", "How many races to play.", 3, count => count >= 0, "a whole number of 0 or more");
    readonly Option<Videos> videos = Choice<Videos>("--videos", "Decline every offer, or take every one.");

    public CareerCommand() : base(
        "career", "Plays on from the progress in the --data folder, or from a new game without one, and quits on the home screen.")
    {
        Add(races);
        Add(videos);
    }

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        // Joined to the report before the game starts, so they hold the finished races even if a
        // later one throws.
        JsonArray stages = [], ranks = [], heap = [];
        (report["stages"], report["ranks"], report["heapMb"]) = (stages, ranks, heap);
        WithGame(options, game =>
        {
            var career = new Career(game, arguments.GetValue(videos));
            career.LookRoundHome();
            while (stages.Count < arguments.GetValue(races))
            {
                var race = career.PlayRace();
                stages.Add(race.Stage);
                ranks.Add(race.Rank);
                // Collecting first leaves only live objects in the figure, so races can be
                // compared.
                heap.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte, 1));
            }
        });
    }
}
