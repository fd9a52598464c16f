using System.CommandLine;
using System.Text.Json.Nodes;

namespace Playtest;

sealed class ScriptCommand : PlayCommand
{
    readonly Argument<string> file = new("file") { Description = "The script, or - for standard input." };

    public ScriptCommand() : base("script", $"Plays one step a line: {Script.Steps}.") => Add(file);

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        var path = arguments.GetRequiredValue(file);
        var script = path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);
        WithGame(options, game => game.Follow(script));
    }
}
