using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Playtest;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests;

/// <summary>
/// Writes what shows why a window test failed into the test's output: the texts it was given to keep, such as the game's
/// log and what the game printed, and a picture of the window, saved beside the tests with its path named. All are taken
/// as the first assertion fails, before anything that the test holds is closed or killed.
/// </summary>
public sealed class FailureEvidence : IDisposable
{
    const string WindowTitle = "Brumble";

    readonly ITestOutputHelper output;
    readonly List<(string Name, Func<string?> Text)> texts = [];
    Func<PixelTexture?> picture = () => VirtualDisplay.IsOpen ? VirtualDisplay.Picture(WindowTitle) : null;
    bool isTaken;

    public FailureEvidence(ITestOutputHelper output)
    {
        this.output = output;
        AppDomain.CurrentDomain.FirstChanceException += Take;
    }

    /// <summary>Where the pictures of failed tests go.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "failures");

    /// <param name="text">Asked only once the test fails; none when there is nothing to show.</param>
    public void Keep(string name, Func<string?> text) => texts.Add((name, text));

    /// <summary>Keeps a file that the game writes, such as its log, by its name.</summary>
    public void KeepFile(string path) => Keep(Path.GetFileName(path), () => File.Exists(path) ? File.ReadAllText(path) : null);

    /// <summary>
    /// Pictures the window of this process with its own renderer. What the virtual display shows of it is what it last put
    /// on screen, which a test that steps the game without drawing never does.
    /// </summary>
    public void KeepPicture(Func<PixelTexture?> take) => picture = take;

    /// <summary>Keeps the log of the run that is going on in this process.</summary>
    public void KeepLog()
    {
        var lines = new List<string>();
        Log.Entries.Subscribe(entry => lines.Add($"{entry}"));
        Keep("the log", () => string.Join('\n', lines));
    }

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Take;

    void Take(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (isTaken || thrown.Exception is not (XunitException or StuckException)) return;
        isTaken = true;
        foreach (var (name, text) in texts) Write(name, text);
        Write("the window", Picture);
    }

    void Write(string name, Func<string?> text)
    {
        try
        {
            if (text() is { Length: > 0 } shown) output.WriteLine($"--- {name}:\n{shown.TrimEnd()}");
        }
        catch (Exception error)
        {
            output.WriteLine($"--- {name} could not be taken: {error.Message}");
        }
    }

    /// <summary>The window's pixels as they stand, in a PNG file; none without a window.</summary>
    string? Picture()
    {
        if (picture() is not { } taken) return null;
        var path = Path.Combine(Directory.CreateDirectory(Folder).FullName, $"{TestName()}-{DateTime.Now:HHmmss}.png");
        taken.SavePng(path);
        return $"saved as {path}";
    }

    /// <summary>The test method on the stack, which is below the assertion that failed.</summary>
    static string TestName() => new StackTrace().GetFrames().Select(frame => frame.GetMethod())
        .FirstOrDefault(method => method?.IsDefined(typeof(FactAttribute), inherit: true) == true) is { } test
        ? $"{test.DeclaringType?.Name}.{test.Name}"
        : "window";
}
