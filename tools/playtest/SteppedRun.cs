namespace Playtest;

/// <summary>What the player was waiting for did not come about. The message tells what is on screen.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>The engine on a stepped clock, worked as a person would: by pointer and keys only.</summary>
public abstract class SteppedRun : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>What moves less than this in a frame can be aimed at.</summary>
    const float RestingPixels = 2;

    const int ErrorsQuoted = 3;

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Everything logged as an error, over all starts.</summary>
    public List<LogEntry> Errors { get; } = [];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Step();
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <param name="what">Named in the complaint if it does not come about.</param>
    public void Until(Func<bool> condition, string what, double limitSeconds = 30)
    {
        for (var end = Clock.RealNow + limitSeconds; !condition(); Frames())
        {
            if (Clock.RealNow > end) throw Stuck($"Waited {limitSeconds} s for {what}.");
        }
    }

    /// <summary>Waits for a thing of that name that can be tapped, or a text that can be read.</summary>
    public void Until(string name, double limitSeconds = 30) =>
        Until(() => Sight.Find(name) is not null || Sight.Texts().Contains(name), $"\"{name}\"", limitSeconds);

    /// <summary>Waits until the named thing can be tapped and has come to rest, and taps it.</summary>
    public void Tap(string name)
    {
        Vector2? point = null;
        Until(IsAtRest, $"\"{name}\"");
        Tap(point!.Value);

        bool IsAtRest()
        {
            (var before, point) = (point, Sight.Find(name)?.Point);
            return (point - before)?.Length() < RestingPixels;
        }
    }

    /// <summary>One frame with exactly these fingers down.</summary>
    public void Hold(params ReadOnlySpan<Touch> fingers)
    {
        Input.ReportTouches(fingers);
        Frames();
    }

    public void Tap(Vector2 pixel) => Press(2, new Touch(0, pixel));

    public void TapWithTwoFingers(Vector2 pixel) => Press(2, new(0, pixel), new(1, pixel + new Vector2(60, 0)));

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        for (var frame = 0; frame < frames; frame++) Hold(new Touch(0, Vector2.Lerp(from, to, (float)frame / frames)));
        Press(1, new Touch(0, to));
    }

    public void Back()
    {
        Input.ReportBackKey();
        Frames();
    }

    public void Type(string characters)
    {
        Input.ReportTyped(characters);
        Frames();
    }

    public StuckException Stuck(string problem) =>
        new(string.Join('\n', [problem, Sight.Describe(), .. Errors.Take(ErrorsQuoted).Select(error => $"{error}")]));

    public virtual void Dispose()
    {
        Run.Stop();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    protected void Begin(RunOptions options)
    {
        Run.Start(options);
        Log.Entries.Where(entry => entry.Level == LogLevel.Error).Subscribe(Errors.Add);
    }

    protected virtual void Step() => GameLoop.Step(NextFrameSeconds());

    /// <summary>How long the next frame lasts.</summary>
    protected virtual float NextFrameSeconds() => FrameSeconds;

    void Press(int frames, params ReadOnlySpan<Touch> fingers)
    {
        for (var frame = 0; frame < frames; frame++) Hold(fingers);
        Hold();
    }
}
