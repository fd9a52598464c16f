using System.CommandLine;
using System.Text.Json.Nodes;
using Device;

namespace Playtest;

/// <summary>A command of the tool. It fills a report, which is printed as the last line whatever happens.</summary>
abstract class PlayCommand : Command
{
    protected const double BytesPerMegabyte = 1 << 20;

    const int ErrorsShown = 5;

    /// <summary>As the game's own, so that a script can tell a folder that cannot serve from a play that went wrong.</summary>
    const int Failed = 1, DataFolderRefused = 2;

    readonly Option<string> data = new("--data") { Description = "The data folder. Default: a fresh temporary one." };
    readonly Option<int> seed = Setting("--seed", "The same seed gives the same play.", 1);
    readonly Option<DateTimeOffset> date =
        Setting("--date", "Where the game's clock starts, as 2026-03-01T12:00Z.", PlayOptions.FixedStart);
    readonly Option<bool> debugBuild = new("--debug-build") { Description = "Run the game as a debug build." };
    readonly Option<bool> window = new("--window") { Description = "Show the play in a window." };
    readonly List<LogEntry> errors = [];

    protected PlayCommand(string name, string description) : base(name, description)
    {
        foreach (var option in (Option[])[data, seed, date, debugBuild, window]) Add(option);
        SetAction(Execute);
    }

    /// <summary>Errors that other processes logged for this command.</summary>
    protected int OtherErrors { get; set; }

    protected static Option<T> Setting<T>(string name, string description, T byDefault) =>
        new(name) { Description = description, DefaultValueFactory = _ => byDefault };

    protected abstract void Play(ParseResult arguments, PlayOptions options, JsonObject report);

    /// <summary>Plays one game from start to quit, and counts its errors towards the report.</summary>
    protected void WithGame(PlayOptions options, Action<GameDriver> play)
    {
        using var game = new GameDriver(options);
        try
        {
            play(game);
        }
        finally
        {
            errors.AddRange(game.Errors);
        }
    }

    int Execute(ParseResult arguments)
    {
        var options = new PlayOptions
        {
            DataFolder = arguments.GetValue(data),
            Seed = arguments.GetValue(seed),
            StartTime = arguments.GetValue(date),
            IsDebugBuild = arguments.GetValue(debugBuild),
            ShowsWindow = arguments.GetValue(window),
        };
        var report = new JsonObject();
        int? exitCode = null;
        try
        {
            Play(arguments, options, report);
        }
        catch (DataFolderException refusal)
        {
            Console.WriteLine(refusal.Message);
            exitCode = DataFolderRefused;
        }
        catch (Exception error) when (error is StuckException or FormatException or IOException or AssetException)
        {
            Console.WriteLine(error.Message);
            exitCode = Failed;
        }
        foreach (var error in errors.DistinctBy(each => each.Message).Take(ErrorsShown)) Console.WriteLine(error);
        report["errors"] = errors.Count + OtherErrors;
        Console.WriteLine(report.ToJsonString());
        return exitCode ?? (errors.Count + OtherErrors > 0 ? Failed : 0);
    }
}
