using System.Diagnostics;
using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Logging;

namespace TestProgress;

/// <summary>
/// Says every half minute how far a test run has come, where the run would print nothing while its tests pass, and ends
/// with each failed test and its message (the run prints them in full where they fail, many lines above the end), and
/// the count. <c>--logger "progress;seconds=5"</c> says it at another interval.
/// </summary>
[FriendlyName("progress")]
[ExtensionUri("logger://Brumble/TestProgress")]
public sealed class ProgressLogger : ITestLoggerWithParameters
{
    /// <summary>Well within the minute after which a quiet run looks hung, even while one test runs that long.</summary>
    static readonly TimeSpan Usual = TimeSpan.FromSeconds(30);

    readonly Lock gate = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<TestResult> failed = [];
    int passed, skipped;
    string lastGroup = "";
    Timer? timer;
    bool isOver;

    public void Initialize(TestLoggerEvents events, string testRunDirectory) => Initialize(events, Usual);

    public void Initialize(TestLoggerEvents events, Dictionary<string, string?> parameters)
    {
        var interval = Usual;
        if (parameters.TryGetValue("seconds", out var seconds))
        {
            interval = int.TryParse(seconds, out var count) && count > 0
                ? TimeSpan.FromSeconds(count)
                : throw new ArgumentException($"The progress logger's seconds must be a whole number above 0, not \"{seconds}\".");
        }
        Initialize(events, interval);
    }

    void Initialize(TestLoggerEvents events, TimeSpan interval)
    {
        events.TestResult += (_, e) => Count(e.Result);
        events.TestRunComplete += (_, _) => Finish();
        timer = new(_ => Tell(), null, interval, interval);
    }

    void Count(TestResult result)
    {
        lock (gate)
        {
            if (result.Outcome == TestOutcome.Passed) passed++;
            else if (result.Outcome == TestOutcome.Skipped) skipped++;
            else if (result.Outcome == TestOutcome.Failed) failed.Add(result);
            var name = result.TestCase.FullyQualifiedName;
            lastGroup = name[..Math.Max(0, name.LastIndexOf('.'))];
        }
    }

    void Tell()
    {
        lock (gate)
        {
            if (isOver) return;
            var latest = lastGroup != "" ? $"; the latest in {lastGroup}" : "";
            Console.WriteLine($"[{Elapsed()}] {Tally()} so far{latest}");
        }
    }

    /// <summary>To the nearest second, as the timer may come a little early.</summary>
    string Elapsed()
    {
        var seconds = (int)Math.Round(clock.Elapsed.TotalSeconds);
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    string Tally() => $"{passed} passed, {failed.Count} failed" + (skipped > 0 ? $", {skipped} skipped" : "");

    void Finish()
    {
        lock (gate)
        {
            isOver = true;
            timer?.Dispose();
            if (failed.Count > 0) TellFailed();
            Console.WriteLine($"{Tally()} in {Elapsed()}");
        }
    }

    void TellFailed()
    {
        Console.WriteLine();
        Console.WriteLine(failed.Count == 1
            ? "1 test failed, shown in full above where it failed:"
            : $"{failed.Count} tests failed, each shown in full above where it failed:");
        foreach (var result in failed)
        {
            Console.WriteLine($"  {result.DisplayName ?? result.TestCase.DisplayName}");
            foreach (var line in (result.ErrorMessage ?? "").TrimEnd().Split('\n'))
            {
                Console.WriteLine($"    {line.TrimEnd('\r')}");
            }
        }
    }
}
