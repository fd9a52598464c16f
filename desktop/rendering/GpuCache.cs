using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The graphics card's copies of things. One that has not been drawn for a while is freed, and made again if it is
/// needed after all, so the game never has to say when it is done with a mesh or a picture.
/// </summary>
sealed class GpuCache<TKey, TValue>(int framesKept, Predicate<TKey>? isDoneWith = null)
    where TKey : notnull where TValue : class, IDisposable
{
    const int FramesBetweenSweeps = 30;

    readonly Dictionary<TKey, (TValue Value, long LastUsed)> entries = [];
    long frame;

    public int Count => entries.Count;

    public TValue? Find(TKey key)
    {
        if (!entries.ContainsKey(key)) return null;
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        entry.LastUsed = frame;
        return entry.Value;
    }

    public TValue Put(TKey key, TValue value)
    {
        Drop(key);
        entries[key] = (value, frame);
        return value;
    }

    public void Drop(TKey key)
    {
        if (entries.Remove(key, out var entry)) entry.Value.Dispose();
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0) return;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > framesKept || isDoneWith?.Invoke(key) == true) Drop(key);
        }
    }
}
