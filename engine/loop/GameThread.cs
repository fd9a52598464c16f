using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings awaits that finished elsewhere back to the game's one thread.</summary>
sealed class GameThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        while (posted.TryDequeue(out var work)) Log.Guard(work, static each => each.Callback(each.State));
    }
}
