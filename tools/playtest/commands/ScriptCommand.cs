/*
 * Reads a script as one text, from a file or from standard input, and has a game follow it.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Playtest;

sealed class ScriptCommand : PlayCommand
{
    readonly Argument<string> file = new("FILE") { Description = "The script, or - for standard input." };

    public ScriptCommand() : base("script", $"Plays one step a line: {Script.Steps}.") => Add(file);

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        // Read before WithGame is called, so a wrong path is told without a game being asked for.
        var script = Read(arguments.GetRequiredValue(file));
        WithGame(options, game => game.Follow(script));
    }

    static string Read(string path)
    {
        // Tested first, so a file that is itself called - has to be given as ./- instead.
        if (path == "-") return Console.In.ReadToEnd();
        // Reading a folder as a file fails as "access denied", which would send one looking at its permissions.
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder. Name the script's file, or - to read it from standard input.");
        if (!File.Exists(path)) throw new IOException($"There is no file {path}; name the script's file, or - to read it from standard input.");
        return File.ReadAllText(path);
    }
}
