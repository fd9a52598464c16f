/*
 * Runs the playtest program in a process of its own and checks what it prints and the code it
 * exits with. The tests pass words and a script to Play, which gives back the exit code and the
 * lines of standard output, and then read the last line as a JSON report with "errors" and, after
 * a failure, "failure". Help is the exception: it prints no JSON line. xUnit makes a new instance
 * of the class for each case, so no case sees what another left in the data folder, which Dispose
 * deletes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Device;
using Playtest;

namespace Tests;

/// <summary>The playtest tool's report, its last line, which scripts read to tell a good play from a failed one.</summary>
public sealed class ReportTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-report-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// A row holds the command line, the text for its standard input, the exit code and how the
    /// failure starts. HELD, FOLDER and BROKEN are marks that the test replaces or drops before the
    /// command runs. Exit code 2 is expected only where another process holds the data folder; the
    /// other rows expect 1.
    /// </summary>
    [Theory]
    [InlineData("races --stages 1,2", "", 1, "There is no stage \"1\"; a stage goes by the id that names its file in assets/stages, such as 801.")]
    [InlineData("script -", "wait 1\nuntil Nothing", 1, "Waited 30 s for \"Nothing\".")]
    [InlineData("script - --data HELD", "wait 1", 2, "Brumble is already running")]
    [InlineData("script -", "wait -5", 1, "Line 1, \"wait -5\": wait takes a number of seconds of 0 or more, not -5.")]
    [InlineData("script -", "wait 1\ntap 2000 10", 1, "Line 2, \"tap 2000 10\": A point lies from 0 to 1080 across and from 0 to 1920 up, not 2000 10.")]
    [InlineData("script -", "drag 10 10 NaN 10", 1, "Line 1, \"drag 10 10 NaN 10\": NaN is no number that a step can take.")]
    [InlineData("script - BROKEN", "race", 1, "assets/stages/801.yaml:12: the \"{\" here is never closed")]
    [InlineData("script FOLDER", "", 1, "FOLDER is a folder. Name the script's file, or - to read it from standard input.")]
    [InlineData("script FOLDER/none", "", 1, "There is no file FOLDER/none; name the script's file, or - to read it from standard input.")]
    [InlineData("gallery FOLDER/file --only screens", "", 1, "FOLDER/file is a file; name a folder for the pictures, such as pictures.")]
    [InlineData("sound FOLDER", "", 1, "FOLDER is a folder. Name the WAV file to write, such as race.wav.")]
    [InlineData("sound FOLDER/none/race.wav", "", 1, "FOLDER/none is no folder. Name a WAV file in a folder that exists, such as race.wav.")]
    // The command line itself, which is refused before any play.
    [InlineData("races --bogus", "", 1, "Unrecognized command or argument '--bogus'.")]
    [InlineData("script --bogus play.txt", "", 1, "Unrecognized command or argument '--bogus'.")]
    [InlineData("gallery --bogus pictures", "", 1, "Unrecognized command or argument '--bogus'.")]
    [InlineData("nosuchcommand", "", 1, "Unrecognized command or argument 'nosuchcommand'.")]
    [InlineData("script", "", 1, "script takes FILE after it: the script, or - for standard input.")]
    [InlineData("gallery --only screens", "", 1, "gallery takes DIR after it: where the pictures go.")]
    [InlineData("races --date notadate", "", 1, "--date takes a time such as 2026-03-01T12:00Z, not \"notadate\".")]
    [InlineData("--data FOLDER races", "", 1, "Unrecognized command or argument '--data'.")]
    public void A_command_that_fails_says_why_in_its_report_and_never_reads_as_a_success(
        string arguments, string script, int exitCode, string failure)
    {
        // Held by this process until the test ends, so that the child finds the folder in use. In
        // the other rows this is null, which using passes over.
        using var held = arguments.Contains("HELD") ? new DiskFolder(data.FullName) : null;
        // The planted line opens a "{" and does not close it; the failure has to name this very
        // file and line, 801.yaml:12.
        using var broken = arguments.Contains("BROKEN") ? new BrokenBuild("stages/801.yaml", 12, "  - bend: { angle: -45, radius: 170") : null;
        var tool = broken?.Program(typeof(GameDriver).Assembly.Location) ?? typeof(GameDriver).Assembly.Location;
        // HELD and FOLDER become the same path. BROKEN goes together with the space before it, as
        // the split would otherwise leave an empty argument: "script - BROKEN" becomes "script"
        // and "-".
        var words = arguments.Replace("HELD", data.FullName).Replace("FOLDER", data.FullName).Replace(" BROKEN", "").Split(' ');
        failure = failure.Replace("FOLDER", data.FullName);
        // Puts a file where the gallery wants a folder. FOLDER/none, by contrast, is left missing
        // on purpose.
        if (arguments.Contains("FOLDER/file")) File.WriteAllText(Path.Combine(data.FullName, "file"), "");

        var (code, lines) = Play(tool, words, script);

        // Play trims the end of the output, so the last line is the report and not an empty one.
        var report = JsonNode.Parse(lines[^1])!;
        // The message is the whole output, since two exit codes that differ would not tell what
        // went wrong in the child.
        Assert.True(exitCode == code, string.Join('\n', lines));
        Assert.StartsWith(failure, (string?)report["failure"]);
        Assert.True((int)report["errors"]! >= 1, lines[^1]);
        // Said once, on the first line, and without a stack trace.
        Assert.Equal((string?)report["failure"], lines[0]);
        // The report repeats the sentence but starts with "{", so it does not count here; a second
        // plain line with the sentence would fail the test.
        Assert.Single(lines, line => line.StartsWith(failure, StringComparison.Ordinal));
        // .NET starts the lines of a stack trace with three spaces and "at".
        Assert.DoesNotContain(lines, line => line.StartsWith("   at ", StringComparison.Ordinal));
        // Matters for the two rows with FOLDER/none: a command that is refused must not create the
        // missing folder on its way.
        Assert.False(Directory.Exists(Path.Combine(data.FullName, "none")), "A folder that was named was made.");
    }

    /// <summary>
    /// Here the sentence is compared whole, not just its start. The rows fix its form: a value that
    /// reads as a number stands bare, as in "not 1.5", other text stands in quotes, as in "not
    /// "abc"", and an option without its value gets no "not" at all.
    /// </summary>
    [Theory]
    [InlineData("nosuchcommand", "Unrecognized command or argument 'nosuchcommand'.")]
    [InlineData("", "./playtest takes a command first: races, frames, career, monkey, gallery, script or sound, as in ./playtest races.")]
    [InlineData("races --rivals abc", "--rivals takes a whole number from 0 to 19, not \"abc\".")]
    [InlineData("races --rivals 1.5", "--rivals takes a whole number from 0 to 19, not 1.5.")]
    [InlineData("races --rivals 50", "--rivals takes a whole number from 0 to 19, not 50.")]
    [InlineData("races --rivals -1", "--rivals takes a whole number from 0 to 19, not -1.")]
    [InlineData("frames --rivals 20", "--rivals takes a whole number from 0 to 19, not 20.")]
    [InlineData("races --level 21", "--level takes a whole number from 1 to 20, not 21.")]
    [InlineData("races --jobs 0", "--jobs takes a whole number of 1 or more, not 0.")]
    [InlineData("career --races -3", "--races takes a whole number of 0 or more, not -3.")]
    [InlineData("career --races 9999999999", "--races takes a whole number of 0 or more, at most 2147483647, not 9999999999.")]
    [InlineData("career --races", "--races takes a whole number of 0 or more.")]
    [InlineData("career --videos nope", "--videos takes skip or watch, not \"nope\".")]
    [InlineData("career --videos 1", "--videos takes skip or watch, not 1.")]
    [InlineData("career --videos", "--videos takes skip or watch.")]
    [InlineData("races --seed x", "--seed takes a whole number, not \"x\".")]
    [InlineData("races --seed -9999999999", "--seed takes a whole number, at least -2147483648, not -9999999999.")]
    [InlineData("frames --stage x", "--stage takes a stage's id, such as 801, not \"x\".")]
    [InlineData("races --stages", "--stages takes all, challenges, or stage ids joined by commas.")]
    [InlineData("career --data", "--data takes the folder to play on.")]
    [InlineData("races --date", "--date takes a time such as 2026-03-01T12:00Z.")]
    [InlineData("gallery pictures --only", "--only takes albums joined by commas, of screens, dialogs, vehicles, wings, accessories, accessory-cards, skins, dances, rivals, effects, stage-maps, stage-views, login-bonus, challenge, challenge-cards, debug.")]
    [InlineData("monkey --minutes -5", "--minutes takes a number of 0 or more, not -5.")]
    [InlineData("monkey --minutes x", "--minutes takes a number of 0 or more, not \"x\".")]
    [InlineData("monkey --minutes Infinity", "--minutes takes a number of 0 or more, not Infinity.")]
    [InlineData("sound race.wav --music 2", "--music takes 1 for on or 0 for off, not 2.")]
    [InlineData("sound race.wav --effects 0.5", "--effects takes 1 for on or 0 for off, not 0.5.")]
    [InlineData("sound race.wav --music on", "--music takes 1 for on or 0 for off, not \"on\".")]
    [InlineData("sound race.wav --seconds 0", "--seconds takes a number of seconds above 0 and at most 12173, not 0.")]
    [InlineData("sound race.wav --seconds NaN", "--seconds takes a number of seconds above 0 and at most 12173, not NaN.")]
    [InlineData("sound race.wav --seconds 20000", "--seconds takes a number of seconds above 0 and at most 12173, not 20000.")]
    public void A_command_line_mistake_is_told_in_the_reports_one_sentence_and_points_to_the_help(string arguments, string sentence)
    {
        // Dropping empty entries turns the row with "" into no arguments; a plain split would pass
        // one empty argument instead.
        var (code, lines) = Play(typeof(GameDriver).Assembly.Location, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), "");

        Assert.True(code == 1, string.Join('\n', lines));
        Assert.Equal(sentence, lines[0]);
        Assert.Contains("--help lists", lines[1]);
        // Compared as text, so the order of the keys and the spacing count too. Quotes in the
        // sentence are escaped as JSON has them: not "abc" becomes not \"abc\".
        Assert.Equal($$"""{"errors":1,"failure":"{{sentence.Replace("\"", "\\\"")}}"}""", lines[2]);
        // The sentence, the pointer to the help and the report, with nothing between or after
        // them.
        Assert.Equal(3, lines.Length);
    }

    // The game plays on where its progress cannot be saved, but what is played is lost.
    [Fact]
    public void A_play_whose_saves_fail_counts_each_among_its_errors_and_fails()
    {
        // Just within what the game reads back, so that the first save that adds to it is refused as too large.
        var filler = new string('x', (8 << 20) - 200);
        // The filler has 8,388,408 characters and the JSON around it 26, which leaves the file 174
        // bytes short of 8 MiB. What a race adds has to come to more than that for the save to be
        // refused.
        File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), $$$"""{"Filler": {"string": "{{{filler}}}"}}""");

        var (code, lines) = Play(typeof(GameDriver).Assembly.Location, ["script", "-", "--data", data.FullName], "race");
        var failed = lines.Count(line => line.StartsWith("Warning: prefs.json is not written", StringComparison.Ordinal));
        Assert.True(failed >= 1, string.Join('\n', lines));
        // At least as many and not exactly as many, as the play may count errors of other kinds
        // besides the refused saves.
        Assert.True((int)JsonNode.Parse(lines[^1])!["errors"]! >= failed, lines[^1]);
        // The race itself is played to its end, yet the lost saves alone make the command fail.
        Assert.Equal(1, code);
    }

    [Fact]
    public void A_command_that_succeeds_reports_no_failure()
    {
        // The script comes through standard input, which "-" asks for, and the play gets the empty
        // folder of this case.
        var (code, lines) = Play(typeof(GameDriver).Assembly.Location, ["script", "-", "--data", data.FullName], "wait 1");
        // Compared as text, so a "failure" key would fail the test even with null as its value.
        Assert.Equal((0, """{"errors":0}"""), (code, lines[^1]));
    }

    [Fact]
    public void Help_is_no_failure_and_shows_the_start_time_as_it_is_asked_for()
    {
        // The general help and that of two commands; only the latter two are asked for the --date
        // option below.
        foreach (var arguments in (string[][])[["--help"], ["races", "--help"], ["script", "--help"]])
        {
            var (code, lines) = Play(typeof(GameDriver).Assembly.Location, arguments, "");
            Assert.True(code == 0, string.Join('\n', lines));
            // A line that starts with "{" would be read as a report by a script that looks for
            // one.
            Assert.DoesNotContain(lines, line => line.StartsWith('{'));
            // The default has to show in the form that --date accepts, and at the end of the line
            // that names the option, not as .NET would print a date.
            if (arguments.Length > 1) Assert.Contains(lines, line => line.Contains("--date") && line.EndsWith("[default: 2026-03-01T12:00Z]"));
        }
    }

    /// <summary>
    /// Starts the program through dotnet and waits for its end. The arguments go over as a list, so
    /// no shell splits or unquotes them. Standard error is not redirected, so what is printed there
    /// is missing from the lines.
    /// </summary>
    static (int ExitCode, string[] Lines) Play(string tool, string[] arguments, string script)
    {
        using var play = Process.Start(new ProcessStartInfo("dotnet", [tool, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        play.StandardInput.Write(script);
        // Closing the input tells the child that the script is over; left open, a script read to
        // its end would wait for more.
        play.StandardInput.Close();
        // Read to the end before the wait: a child that fills the pipe stops until someone reads,
        // and waiting first could then last forever.
        var printed = play.StandardOutput.ReadToEnd();
        play.WaitForExit();
        return (play.ExitCode, printed.TrimEnd().Split('\n'));
    }
}
