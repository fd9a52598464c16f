/*
 * Turns conditions into tasks that the frame loop completes. The timed and counted waits work out
 * an end from Clock, and all come down to Poll, which registers a PolledWait with GameLoop.Frames,
 * or with GameLoop.FrameEnds for EndOfFrame. MoveNext is polled until the task is completed, so
 * even a wait of zero lasts until the next poll.
 */
namespace Engine;

/// <summary>Awaits on the frame loop. Each is polled once a frame, and a cancelled one ends at its next poll.</summary>
public static class Wait
{
    public static Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        var end = Clock.Now + seconds;
        return Until(() => Clock.Now >= end, cancellation);
    }

    public static Task Milliseconds(int milliseconds, CancellationToken cancellation = default) =>
        Seconds(milliseconds / 1000.0, cancellation);

    /// <summary>Runs on while the game's time is stopped.</summary>
    public static Task RealSeconds(double seconds, CancellationToken cancellation = default)
    {
        var end = Clock.RealNow + seconds;
        return Until(() => Clock.RealNow >= end, cancellation);
    }

    public static Task Frames(int count, CancellationToken cancellation = default)
    {
        // Called at frame 10 with a count of 3, the wait ends at the first poll that sees frame 13
        // or later.
        var end = Clock.Frame + count;
        return Until(() => Clock.Frame >= end, cancellation);
    }

    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Task EndOfFrame(CancellationToken cancellation = default) => Poll(GameLoop.FrameEnds, () => true, cancellation);

    /// <summary>The first test is made at the next poll, not at once.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Poll(GameLoop.Frames, condition, cancellation);

    public static Task While(Func<bool> condition, CancellationToken cancellation = default) =>
        Until(() => !condition(), cancellation);

    static Task Poll(FrameProvider queue, Func<bool> condition, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        var wait = new PolledWait(condition, cancellation);
        queue.Register(wait);
        return wait.Task;
    }

    sealed class PolledWait(Func<bool> condition, CancellationToken cancellation) : TaskCompletionSource, IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount)
        {
            try
            {
                // Cancellation is tested first, so it wins over a condition met in the same poll.
                // Awaiting code can run inside SetResult, before MoveNext returns.
                if (cancellation.IsCancellationRequested) SetCanceled(cancellation);
                else if (condition()) SetResult();
            }
            catch (Exception error)
            {
                // A condition that throws fails its own wait, which also ends the polling.
                TrySetException(error);
            }
            return !Task.IsCompleted;
        }
    }
}
