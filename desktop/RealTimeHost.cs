using System.Diagnostics;

namespace Desktop;

/// <summary>Plays the current run for a person: by the wall clock, with the window's input and the sound card.</summary>
public sealed class RealTimeHost(GameWindow window, Speakers speakers)
{
    const int MinimisedNapMilliseconds = 50;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameTime;
    bool isFocused = true;

    public bool IsOver => window.IsCloseRequested || Run.IsQuitRequested;

    /// <summary>One frame, no sooner than the frame rate allows. A minimised game stands still, as on a phone.</summary>
    public void Advance()
    {
        var seconds = WaitForFrame();
        if (isFocused != window.IsFocused) Run.SetFocused(isFocused = window.IsFocused);
        Run.SetPaused(window.IsMinimised);
        if (Run.IsPaused)
        {
            window.Show();
            Thread.Sleep(MinimisedNapMilliseconds);
            return;
        }
        window.ReportMouse();
        var stepStart = clock.Elapsed;
        GameLoop.Step(seconds);
        Clock.LastStepWork = (float)(clock.Elapsed - stepStart).TotalSeconds;
        speakers.Feed();
        window.Draw();
    }

    /// <summary>
    /// Gives the frame's length. One that is on time counts as exactly on time, however roughly the sleep ended. With time
    /// to spare the frame before is shown first; a late one shows after the next step, which runs while it is painted.
    /// </summary>
    float WaitForFrame()
    {
        var previous = frameTime;
        frameTime = Math.Max(previous + 1.0 / Run.TargetFrameRate, clock.Elapsed.TotalSeconds);
        if (IsEarly()) window.Show();
        for (window.Poll(); IsEarly(); window.Poll()) Thread.Sleep(1);
        return (float)(frameTime - previous);

        bool IsEarly() => clock.Elapsed.TotalSeconds < frameTime - 0.001;
    }
}
