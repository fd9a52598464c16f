using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using App;
using Device;

namespace Playtest;

/// <summary>
/// A command of the tool. It fills a report, which is printed as the last line whatever happens. A command that fails
/// says why in the report's "failure", and counts that among its "errors", so that no failure reads as success.
/// </summary>
abstract class PlayCommand : Command
{
    protected const double BytesPerMegabyte = 1 << 20;

    const int ErrorsShown = 5;

    /// <summary>Quotes as quotes, so that a failure's message reads as printed above it.</summary>
    static readonly JsonSerializerOptions readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>As the game's own, so that a script can tell a folder that cannot serve from a play that went wrong.</summary>
    internal const int Failed = 1, DataFolderRefused = 2;

    readonly Option<string> data = new("--data")
    {
        Description = "The data folder to play on. Default: a fresh temporary one. What races, times or records a chosen stage sets up a fresh game of its own.",
    };
    readonly Option<int> seed = Setting("--seed", "The same seed gives the same play.", 1);
    /// <summary>With no default value of its own: the help would show it in the culture's form, not in the one asked for.</summary>
    readonly Option<DateTimeOffset?> date = new("--date")
    {
        Description = $"Where the game's clock starts. [default: {Shown(PlayOptions.FixedStart)}]",
        CustomParser = TimeIn,
    };
    readonly Option<bool> debugBuild = new("--debug-build") { Description = "Run the game as a debug build." };
    readonly Option<bool> window = new("--window") { Description = "Show the play in a window." };
    readonly List<LogEntry> errors = [];

    /// <summary>Errors that other processes logged for this command, and the first failure among them.</summary>
    int otherErrors;
    string? otherFailure;

    protected PlayCommand(string name, string description) : base(name, description)
    {
        foreach (var option in (Option[])[data, seed, date, debugBuild, window]) Add(option);
        SetAction(Execute);
    }

    protected static Option<T> Setting<T>(string name, string description, T byDefault) =>
        new(name) { Description = description, DefaultValueFactory = _ => byDefault };

    /// <summary>
    /// A setting that refuses, before any play, a value that <paramref name="takes"/> does not, in a sentence that says
    /// <paramref name="what"/> it takes: a number out of range would otherwise be bent to one that is, or play nothing.
    /// </summary>
    protected static Option<T> Setting<T>(string name, string description, T byDefault, Func<T, bool> takes, string what)
        where T : IParsable<T>
    {
        var option = Setting(name, description, byDefault);
        option.Validators.Add(result =>
        {
            // A word that is no number at all has been refused already, and validation goes on.
            if (result.Tokens is [.., var word] && T.TryParse(word.Value, CultureInfo.InvariantCulture, out var value) && !takes(value))
            {
                result.AddError($"{name} takes {what}, not {word.Value}.");
            }
        });
        return option;
    }

    /// <summary>As many as a race has room for.</summary>
    protected static Option<int> Rivals() => Setting("--rivals", "Computer cars.", Const.MAX_NUMBER_OF_CP,
        count => count is >= 0 and <= Const.MAX_NUMBER_OF_CP, $"a whole number from 0 to {Const.MAX_NUMBER_OF_CP}");

    static string Shown(DateTimeOffset time) => $"{time.UtcDateTime:yyyy-MM-dd'T'HH:mm'Z'}";

    static DateTimeOffset? TimeIn(ArgumentResult word)
    {
        var text = word.Tokens[0].Value;
        if (DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, out var time)) return time;
        word.AddError($"--date takes a time such as {Shown(PlayOptions.FixedStart)}, not \"{text}\".");
        return null;
    }

    protected abstract void Play(ParseResult arguments, PlayOptions options, JsonObject report);

    /// <summary>Plays one game from start to quit, and counts its errors and failed saves towards the report.</summary>
    protected void WithGame(PlayOptions options, Action<GameDriver> play)
    {
        var game = new GameDriver(options);
        try
        {
            play(game);
        }
        finally
        {
            // The quit saves too.
            game.Dispose();
            errors.AddRange(game.Errors);
            errors.AddRange(game.FailedSaves.Select(save => new LogEntry(LogLevel.Warning, save.Message)));
        }
    }

    int Execute(ParseResult arguments)
    {
        var options = new PlayOptions
        {
            DataFolder = arguments.GetValue(data),
            Seed = arguments.GetValue(seed),
            StartTime = arguments.GetValue(date) ?? PlayOptions.FixedStart,
            IsDebugBuild = arguments.GetValue(debugBuild),
            ShowsWindow = arguments.GetValue(window),
        };
        var report = new JsonObject();
        (string Message, int ExitCode)? failure = null;
        try
        {
            Play(arguments, options, report);
        }
        catch (DataFolderException refusal)
        {
            failure = (refusal.Message, DataFolderRefused);
        }
        catch (Exception error) when (error is StuckException or FormatException or IOException or AssetException)
        {
            failure = (error.Message, Failed);
        }
        catch (Exception error)
        {
            // A fault of the tool or the game, so its stack is printed too.
            failure = ($"{error}", Failed);
        }
        if (failure is { Message: var message }) Console.WriteLine(message);

        // A play that got stuck has quoted the first errors already.
        foreach (var error in errors.DistinctBy(each => each.Message).Where(each => failure?.Message.Contains($"{each}") != true)
            .Take(ErrorsShown)) Console.WriteLine(error);
        var logged = errors.Count + otherErrors;
        report["errors"] = logged + (failure is null ? 0 : 1);
        var reason = failure?.Message ?? otherFailure ?? (logged switch { 0 => null, 1 => "1 error was logged", _ => $"{logged} errors were logged" });
        if (reason is not null) report["failure"] = reason.Split('\n')[0];
        Print(report);
        return failure?.ExitCode ?? (logged > 0 ? Failed : 0);
    }

    /// <summary>Prints the report, the last line of every run.</summary>
    internal static void Print(JsonObject report) => Console.WriteLine(report.ToJsonString(readable));

    /// <summary>Prints what a copy of this program printed, and counts the errors and failure of its report towards this one.</summary>
    protected JsonObject Relay(string output)
    {
        var lines = output.TrimEnd().Split('\n');
        var hasReport = lines[^1].StartsWith('{');
        foreach (var line in hasReport ? lines[..^1] : lines) Console.WriteLine(line);
        var result = hasReport
            ? JsonNode.Parse(lines[^1])!.AsObject()
            : new JsonObject { ["errors"] = 1, ["failure"] = "A copy of the tool ended without its report." };
        otherErrors += (int)result["errors"]!;
        otherFailure ??= (string?)result["failure"];
        return result;
    }
}
