using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tests;

/// <summary>
/// The "test" and "tools/run-tests" scripts in a small copy of the source tree, with a stand-in for dotnet that notes each
/// call and, as a test run, leaves behind what tests do.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class TestScriptTests : IDisposable
{
    const string StandIn = """
        #!/usr/bin/env bash
        tool=$(dirname "$0")
        echo "$1" >>"$tool/calls"
        # As the SDK leaves its scratch files.
        touch "${TMPDIR:-/tmp}/left-by-$1"
        case $1 in
          build)
            [[ ! -e $tool/broken ]] || { echo "error: broken"; exit 1; }
            mkdir -p artifacts/bin/Tests/release && touch artifacts/bin/Tests/release/Tests.dll ;;
          test)
            [[ $TMPDIR == "$(dirname "$XDG_DATA_HOME")"/* ]] || echo "a temporary folder outside the run's home" >>"$tool/calls"
            # A data folder with a fifo in it, and one whose modes a test shut, deeper first.
            mkdir -p "$TMPDIR/brumble-1/shut/deeper" && touch "$TMPDIR/brumble-1/shut/deeper/prefs.json"
            mkfifo "$TMPDIR/brumble-1/prefs.json"
            chmod 0 "$TMPDIR/brumble-1/shut/deeper" "$TMPDIR/brumble-1/shut"
            [[ ! -e $tool/failing ]] || exit 1 ;;
        esac
        """;

    static readonly string[] Copied =
        ["test", "tools/run-tests", "tools/build-if-changed.sh", "tools/own-temporary-folder.sh", "tools/in-own-namespace",
            "tools/system-packages.sh"];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brumble-test-script");
    readonly string tree, tool, temporary;

    /// <summary>What the script last printed on its standard error.</summary>
    string said = "";

    public TestScriptTests()
    {
        (tree, tool, temporary) = (Path.Combine(folder.FullName, "tree"), folder.CreateSubdirectory("tool").FullName,
            folder.CreateSubdirectory("tmp").FullName);
        foreach (var file in Copied)
        {
            Write(file, File.ReadAllText(Path.Combine(SourceCode.Root, file)));
            File.SetUnixFileMode(Path.Combine(tree, file), (UnixFileMode)0b111_101_101);
        }
        foreach (var file in (string[])["tests/Tests.csproj", "tests/game/Old.cs", "engine/loop/Clock.cs"]) Write(file, "as it was");
        Tool("dotnet", StandIn);
        // Another system, on which the scripts only name the packages that they need.
        Tool("uname", "echo Other");
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_test_run_builds_first_where_anything_changed_since_its_last_build()
    {
        Assert.Equal(["build", "test"], Run("tools/run-tests"));
        Assert.Equal(["test"], Run("tools/run-tests"));

        // A test added and not built would be left out, a changed one run as it was.
        Write("tests/game/New.cs", "a test");
        Assert.Equal(["build", "test"], Run("tools/run-tests"));
        Write("tests/game/Old.cs", "as it is now");
        Assert.Equal(["build", "test"], Run("tools/run-tests"));

        // As a build by hand of a trial that has since been undone.
        Write("artifacts/bin/Tests/release/Tests.dll", "made from a trial");
        Assert.Equal(["build", "test"], Run("tools/run-tests"));
        Assert.Equal(["test"], Run("tools/run-tests"));

        // A build that fails runs no test, and the next run builds again.
        File.WriteAllText(Path.Combine(tool, "broken"), "");
        Write("engine/loop/Clock.cs", "broken");
        Assert.Equal(["build"], Run("tools/run-tests", fails: true));
        Assert.Contains("error: broken", said);
        File.Delete(Path.Combine(tool, "broken"));
        Assert.Equal(["build", "test"], Run("tools/run-tests"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_test_run_leaves_nothing_in_the_temporary_folder_also_where_tests_failed_and_shut_modes(bool failing)
    {
        if (failing) File.WriteAllText(Path.Combine(tool, "failing"), "");

        Assert.Equal(["build", "test"], Run("tools/run-tests", fails: failing));

        Assert.Empty(Directory.EnumerateFileSystemEntries(temporary));
    }

    [Fact]
    public void The_whole_run_says_each_stage_as_it_starts_and_leaves_nothing_in_the_temporary_folder()
    {
        Assert.Equal(["restore", "format", "build", "test"], Run("test"));
        Assert.Equal(["Restoring the packages.", "Checking the formatting.", "Building the game and the tests.", "Running the tests."],
            said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(Directory.EnumerateFileSystemEntries(temporary));

        Assert.Equal(["restore", "format", "test"], Run("test"));
        Assert.Equal(["Restoring the packages.", "Checking the formatting.", "Running the tests."],
            said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Runs the script as a contributor does, outside any test run, and gives what the stand-in was asked to do.</summary>
    List<string> Run(string script, bool fails = false)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(tree, script)]) { RedirectStandardError = true, RedirectStandardInput = true };
        start.Environment["PATH"] = $"{tool}:{Environment.GetEnvironmentVariable("PATH")}";
        start.Environment["TMPDIR"] = temporary;
        start.Environment.Remove("BRUMBLE_TESTS_RUNNING");
        using var process = Process.Start(start)!;
        said = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.True(fails == (process.ExitCode != 0), said);
        var calls = Path.Combine(tool, "calls");
        var made = File.Exists(calls) ? File.ReadAllLines(calls).ToList() : [];
        File.Delete(calls);
        return made;
    }

    void Tool(string name, string script)
    {
        var path = Path.Combine(tool, name);
        File.WriteAllText(path, script.StartsWith("#!", StringComparison.Ordinal) ? script : $"#!/bin/sh\n{script}\n");
        File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(tree, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
