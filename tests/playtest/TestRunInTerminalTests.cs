using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>
/// The test run that ./test starts, in a terminal as a contributor runs it, with a failure planted that only this run
/// sets off.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed partial class TestRunInTerminalTests
{
    const string Plant = "BRUMBLE_PLANTED_FAILURE";

    [Fact]
    public void In_a_terminal_the_run_says_how_far_it_has_come_what_failed_with_its_message_and_the_count()
    {
        var run = $"tools/run-tests --filter FullyQualifiedName~{nameof(TestRunInTerminalTests)}.{nameof(Planted_failure)}"
            + " --logger 'progress;seconds=1'";
        // script(1) gives the run a terminal of its own, where the run's standard error goes too, and returns its exit code.
        var start = new ProcessStartInfo("script", ["--quiet", "--return", "--command", run, "/dev/null"])
        {
            WorkingDirectory = SourceCode.Root,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        // As a contributor starts it: what the test run around this test tells its own children (among them whether the
        // SDK's terminal logger is on) would decide for this one too.
        foreach (var name in start.Environment.Keys.Where(IsTestRunsOwn).ToList()) start.Environment.Remove(name);
        start.Environment[Plant] = "1";
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var printed = Escapes().Replace(process.StandardOutput.ReadToEnd(), "").Replace("\r", "");
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), printed);

        Assert.True(process.ExitCode != 0, printed);
        Assert.Matches(@"\[0:0\d\] 0 passed, 0 failed so far", printed);
        Assert.Contains($"  Tests.{nameof(TestRunInTerminalTests)}.{nameof(Planted_failure)}\n    Planted to fail.", printed);
        Assert.Contains("0 passed, 1 failed in 0:0", printed);
    }

    static bool IsTestRunsOwn(string name) =>
        name.TrimStart('_').StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)
        || name.StartsWith("VSTEST", StringComparison.Ordinal) || name == "DOTNET_HOST_PATH";

    /// <summary>Fails, after long enough for a line of progress, only in the run above.</summary>
    [Fact]
    public void Planted_failure()
    {
        if (Environment.GetEnvironmentVariable(Plant) != "1") return;
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        Assert.Fail("Planted to fail.");
    }

    /// <summary>What a terminal takes as a colour or a mode rather than text.</summary>
    [GeneratedRegex(@"\x1b(\[[0-9;?]*[A-Za-z]|[=>])")]
    private static partial Regex Escapes();
}
