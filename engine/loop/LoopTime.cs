/*
 * Turns a function that gives seconds into a TimeProvider that counts ticks from the Unix epoch.
 * CreateTimer arms a timer through Change, which registers it with GameLoop.Frames, and each poll
 * calls MoveNext, whose result says whether polling goes on. Callbacks therefore run inside a
 * poll, at most one per timer and poll.
 */
namespace Engine;

/// <summary>One of the run's clocks as a <see cref="TimeProvider"/>, with timers that fire among the frame's waits.</summary>
sealed class LoopTime(Func<double> seconds) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(seconds() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    sealed class Timer(LoopTime time, TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        long? due;
        TimeSpan period;
        bool isPolled;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            due = dueTime == Timeout.InfiniteTimeSpan ? null : time.GetTimestamp() + dueTime.Ticks;
            this.period = period;
            // A timer still registered only takes the new due time; a second registration would
            // have it polled twice a frame.
            if (due is null || isPolled) return true;
            isPolled = true;
            GameLoop.Frames.Register(this);
            return true;
        }

        public bool MoveNext(long frameCount)
        {
            if (due <= time.GetTimestamp())
            {
                // Counts from the old due time: with a period of 1 s, due at 5 s and polled at 5.3
                // s, it is next due at 6 s. Set before the callback, so that a Change or Dispose
                // made there stands.
                due = period > TimeSpan.Zero ? due + period.Ticks : null;
                Log.Guard((callback, state), static timer => timer.callback(timer.state));
            }
            return isPolled = due is not null;
        }

        public void Dispose() => due = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
