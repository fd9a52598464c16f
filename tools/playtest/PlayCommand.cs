using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using App;
using Corvaly;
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

    readonly Option<string> data = Text("--data",
        "The data folder to play on. Default: a fresh temporary one. What races, times or records a chosen stage sets up a fresh game of its own.",
        "the folder to play on");
    readonly Option<int> seed = Setting("--seed", "The same seed gives the same play.", 1, _ => true, "a whole number");
    readonly Option<DateTimeOffset?> date = Date();
    readonly Option<bool> debugBuild = new("--debug-build") { Description = "Run the game as a debug build." };
    readonly Option<bool> window = new("--window") { Description = "Show the play in a window." };
    readonly List<LogEntry> errors = [];

    /// <summary>Errors that other processes logged for this command, and the first failure among them.</summary>
    int otherErrors;
    string? otherFailure;

    protected PlayCommand(string name, string description) : base(name, description)
    {
        data.HelpName = "DIR";
        foreach (var option in (Option[])[data, seed, date, debugBuild, window]) Add(option);
        SetAction(Execute);
    }

    /// <summary>
    /// A setting that refuses, before any play, a word that is no <typeparamref name="T"/> or that <paramref name="takes"/>
    /// does not, in a sentence that says <paramref name="what"/> it takes: a number out of range would otherwise be bent
    /// to one that is, or play nothing.
    /// </summary>
    protected static Option<T> Setting<T>(string name, string description, T byDefault, Func<T, bool> takes, string what)
        where T : INumber<T>, IMinMaxValue<T>
    {
        var option = OneWord<T>(name, description, what);
        option.DefaultValueFactory = _ => byDefault;
        option.CustomParser = result =>
        {
            var word = result.Tokens[0].Value;
            if (T.TryParse(word, CultureInfo.InvariantCulture, out var value) && takes(value)) return value;
            result.AddError($"{name} takes {what}{Limit(word, takes)}, not {Quoted(word)}.");
            return byDefault;
        };
        return option;
    }

    /// <summary>A setting that takes a word of its own kind, such as a folder or a list, with a sentence that says which.</summary>
    protected static Option<string> Text(string name, string description, string what, string? byDefault = null)
    {
        var option = OneWord<string>(name, description, what);
        if (byDefault is not null) option.DefaultValueFactory = _ => byDefault;
        return option;
    }

    /// <summary>A setting that takes one of the names of <typeparamref name="T"/>, in any case, and none of its numbers.</summary>
    protected static Option<T> Choice<T>(string name, string description) where T : struct, Enum
    {
        var names = Enum.GetNames<T>().Select(each => each.ToLowerInvariant()).ToList();
        var what = $"{string.Join(", ", names[..^1])} or {names[^1]}";
        var option = OneWord<T>(name, description, what);
        option.HelpName = string.Join('|', names);
        option.CustomParser = result =>
        {
            var word = result.Tokens[0].Value;
            if (names.IndexOf(word.ToLowerInvariant()) is var index and >= 0) return Enum.GetValues<T>()[index];
            result.AddError($"{name} takes {what}, not {Quoted(word)}.");
            return default;
        };
        return option;
    }

    /// <summary>An option of one word, which says <paramref name="what"/> it takes when the word is missing.</summary>
    protected static Option<T> OneWord<T>(string name, string description, string what)
    {
        // A word that may be missing, so that the option tells it here rather than as a missing "argument".
        var option = new Option<T>(name) { Description = description, Arity = ArgumentArity.ZeroOrOne };
        option.Validators.Add(result =>
        {
            if (result is { Implicit: false, Tokens: [] }) result.AddError($"{name} takes {what}.");
        });
        return option;
    }

    /// <summary>A whole number that reads as one the setting takes but for its size gets the bound that it passed.</summary>
    static string Limit<T>(string word, Func<T, bool> takes) where T : INumber<T>, IMinMaxValue<T>
    {
        if (!double.TryParse(word, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number)) return "";
        if (number > double.CreateSaturating(T.MaxValue) && takes(T.MaxValue)) return $", at most {T.MaxValue}";
        if (number < double.CreateSaturating(T.MinValue) && takes(T.MinValue)) return $", at least {T.MinValue}";
        return "";
    }

    /// <summary>A number as it stands, and anything else in quotes, so that an empty word shows too.</summary>
    static string Quoted(string word) => double.TryParse(word, CultureInfo.InvariantCulture, out _) ? word : $"\"{word}\"";

    /// <summary>As many as a race has room for.</summary>
    protected static Option<int> Rivals() => Setting("--rivals", "Computer cars.", Const.MAX_NUMBER_OF_CP,
        count => count is >= 0 and <= Const.MAX_NUMBER_OF_CP, $"a whole number from 0 to {Const.MAX_NUMBER_OF_CP}");

    /// <summary>Any number reads, and names a stage or none when the play starts.</summary>
    protected static Option<int> Stage(int byDefault) =>
        Setting("--stage", "The stage's id.", byDefault, _ => true, $"a stage's id, such as {byDefault}");

    static readonly string timeTaken = $"a time such as {Shown(PlayOptions.FixedStart)}";

    /// <summary>With no default value of its own: the help would show it in the culture's form, not in the one asked for.</summary>
    static Option<DateTimeOffset?> Date()
    {
        var option = OneWord<DateTimeOffset?>("--date", $"Where the game's clock starts. [default: {Shown(PlayOptions.FixedStart)}]", timeTaken);
        option.CustomParser = word =>
        {
            var text = word.Tokens[0].Value;
            if (DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, out var time)) return time;
            word.AddError($"--date takes {timeTaken}, not \"{text}\".");
            return null;
        };
        return option;
    }

    static string Shown(DateTimeOffset time) => $"{time.UtcDateTime:yyyy-MM-dd'T'HH:mm'Z'}";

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
        catch (Exception error) when (error is StuckException or FormatException or IOException or AssetException or NeededServiceException
            or NeededSceneException)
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
