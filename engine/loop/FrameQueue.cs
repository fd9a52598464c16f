namespace Engine;

/// <summary>Polls work once a frame, in the order it came. Work added during a poll waits for the next frame.</summary>
sealed class FrameQueue : FrameProvider
{
    readonly List<IFrameRunnerWorkItem> items = [];

    public override long GetFrameCount() => Clock.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

    public void Poll()
    {
        var (count, kept) = (items.Count, 0);
        for (var i = 0; i < count; i++)
        {
            try
            {
                // Storing into the list checks the element's type, so only work behind a finished item is moved.
                if (!items[i].MoveNext(Clock.Frame)) continue;
                if (kept != i) items[kept] = items[i];
                kept++;
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        items.RemoveRange(kept, count - kept);
    }
}
