/*
 * Sends random input to a game for a set stretch of its time, seeded from the options, then has
 * the same Monkey finish a race in that game.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Playtest;

sealed class MonkeyCommand : PlayCommand
{
    readonly Option<double> minutes =
        Setting("--minutes", "Of the game's time.", 5.0, length => length >= 0 && double.IsFinite(length), "a number of 0 or more");

    public MonkeyCommand() : base("monkey", "Taps, drags, goes back and pauses at random; then must still finish a race.") =>
        Add(minutes);

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report) => WithGame(options, game =>
    {
        var monkey = new Monkey(game, options.Seed);
        monkey.Play(arguments.GetValue(minutes));
        // Reported before the race, so the count is kept if finishing it throws.
        report["taps"] = monkey.Taps;
        monkey.FinishARace();
    });
}
