/*
 * Turns a written script into calls on a running game. Follow splits the text into lines and
 * passes each to Do, which matches its words against the step patterns in order; Point, Seconds
 * and Number check numeric words. Steps before a malformed one have already been played when it
 * throws.
 */
using System.Globalization;
using System.Text.Json;
using Device;

namespace Playtest;

/// <summary>Play written down, one step a line. Positions are pixels of the 1080 × 1920 screen, y up.</summary>
public static class Script
{
    /// <summary>
    /// Quoted to the user when no pattern in Do matches, so it has to name the same steps.
    /// </summary>
    public const string Steps = "tap NAME, tap X Y, twofingers, drag X Y X Y, hold X Y, lift, type TEXT, back, wait SECONDS, "
        + "until NAME, race, pause, resume, restart, device FIELD JSON, screen, shot FILE";

    public static void Follow(this GameDriver game, string script)
    {
        foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            // Skipped lines still count in the index, so the number in an error matches the
            // script.
            if (line is "" or ['#', ..]) continue;
            try
            {
                Do(game, line);
            }
            catch (Exception error) when (error is FormatException or JsonException)
            {
                // Malformed steps gain their line number here; a StuckException from waiting
                // passes through as it is.
                throw new FormatException($"Line {index + 1}, \"{line}\": {error.Message}", error);
            }
        }
    }

    static void Do(GameDriver game, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Keeps the spacing inside the text, so "type a  b" types both spaces.
        var rest = line[words[0].Length..].Trim();
        switch (words)
        {
            // "tap 540 960" is a point; "tap Level 2" falls through to the next case, a name.
            case ["tap", var x, var y] when float.TryParse(x, CultureInfo.InvariantCulture, out _): game.Tap(Point(x, y)); break;
            case ["tap", _, ..]: game.Tap(rest); break;
            case ["twofingers"]: game.TapWithTwoFingers(Screen.Area.Centre); break;
            case ["drag", var x, var y, var toX, var toY]: game.Drag(Point(x, y), Point(toX, toY)); break;
            // The finger stays down through the steps that follow, until a step puts fingers down or lifts them.
            case ["hold", var x, var y]: Input.ReportTouches(new Touch(0, Point(x, y))); break;
            // Like hold, this steps no frame itself; a later step such as wait does.
            case ["lift"]: Input.ReportTouches(); break;
            case ["type", _, ..]: game.Type(rest); break;
            case ["back"]: game.Back(); break;
            case ["wait", var seconds]: game.Seconds(Seconds(seconds)); break;
            case ["until", _, ..]: game.Until(rest); break;
            case ["race"]: new Career(game).Race(); break;
            case ["pause" or "resume"]: Run.SetPaused(words[0] == "pause"); break;
            case ["restart"]: game.Restart(); break;
            case ["device", var field, _, ..]: Phone.SetProfileField(field, rest[field.Length..]); break;
            case ["screen"]: Console.WriteLine(Sight.Describe()); break;
            case ["shot", _, ..]: game.Shot(rest); break;
            default: throw new FormatException($"No such step. The steps are: {Steps}.");
        }
    }

    /// <summary>A point on the screen, whose far edges are still on it: a finger off the screen touches nothing.</summary>
    static Vector2 Point(string x, string y)
    {
        var point = new Vector2(Number(x), Number(y));
        if (point.X is >= 0 and <= Screen.Width && point.Y is >= 0 and <= Screen.Height) return point;
        throw new FormatException($"A point lies from 0 to {Screen.Width} across and from 0 to {Screen.Height} up, not {x} {y}.");
    }

    /// <summary>
    /// Frames are whole, so "wait 0.01" still runs one, and "wait 0" none.
    /// </summary>
    static float Seconds(string word) => Number(word) is >= 0 and var seconds
        ? seconds
        : throw new FormatException($"wait takes a number of seconds of 0 or more, not {word}.");

    /// <summary>
    /// float.Parse also accepts NaN and Infinity, which the finite check turns away.
    /// </summary>
    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
        ? number
        : throw new FormatException($"{word} is no number that a step can take.");
}
