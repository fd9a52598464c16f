using System.Runtime.CompilerServices;

namespace Engine;

public enum LoopStyle { Restart, Yoyo, Incremental }

/// <summary>
/// A change over time. It plays from the moment it is made, also on hidden objects, and dies quietly with its target.
/// Awaiting it resumes when it has completed or been killed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    static readonly PerRun<List<Tween>> live = new(() =>
    {
        GameLoop.Attach(Phase.Tweens, AdvanceAll);
        return [];
    });

    TaskCompletionSource? ended;
    float elapsed;
    bool isPaused, isNested, hasBegun;

    private protected Tween(SceneElement? target, Ease ease)
    {
        (Target, Ease) = (target, ease);
        live.Value.Add(this);
    }

    /// <summary>Not yet completed or killed.</summary>
    public bool IsAlive { get; private set; } = true;
    public bool IsPlaying => IsAlive && !isPaused;

    internal SceneElement? Target { get; }
    internal SceneElement? Link { get; set; }
    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopStyle LoopStyle { get; set; }
    internal bool UsesRealTime { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal float TotalSeconds => Loops == Forever ? float.PositiveInfinity : Delay + Seconds * Loops;

    private protected abstract float Seconds { get; }

    bool IsOrphaned => Target is { IsDestroyed: true } || Link is { IsDestroyed: true };

    public static ValueTween<float> To(SceneElement? target, Func<float> read, Action<float> write, float end, float seconds) =>
        new(target, read, write, end, seconds, static (from, to, t) => from + (to - from) * t);

    public static ValueTween<int> To(SceneElement? target, Func<int> read, Action<int> write, int end, float seconds) =>
        new(target, read, write, end, seconds, static (from, to, t) => (int)MathF.Round(from + (to - from) * t));

    public static ValueTween<Vector2> To(
        SceneElement? target, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        new(target, read, write, end, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> To(
        SceneElement? target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        new(target, read, write, end, seconds, Vector3.Lerp);

    public static ValueTween<Colour> To(SceneElement? target, Func<Colour> read, Action<Colour> write, Colour end, float seconds) =>
        new(target, read, write, end, seconds, Colour.Mix);

    public static Sequence Sequence(SceneElement? target = null) => new(target);

    /// <summary>Kills the tweens made for exactly this object or component; steps inside a sequence are not reached.</summary>
    public static void KillAllOf(SceneElement target, bool complete = false)
    {
        foreach (var tween in live.Value.FindAll(each => each.Target == target && !each.isNested)) tween.Kill(complete);
    }

    public void Play() => isPaused = false;

    public void Pause() => isPaused = true;

    /// <summary>Jumps to the end. An endless tween has none, and goes on.</summary>
    public void Complete()
    {
        if (Loops != Forever) Seek(TotalSeconds);
    }

    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        if (!IsAlive) return;
        IsAlive = false;
        Log.Guard(Killed);
        ended?.TrySetResult();
    }

    /// <summary>Cancelling kills the tween and cancels the task.</summary>
    public Task AsTask(CancellationToken cancellation = default) =>
        cancellation.CanBeCanceled ? KillableTask(cancellation) : IsAlive ? (ended ??= new()).Task : Task.CompletedTask;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal virtual void Nest() => isNested = true;

    /// <summary>Makes a step of a looping sequence ready to play again.</summary>
    internal virtual void Revive() => IsAlive = true;

    internal void Seek(float time)
    {
        if (IsOrphaned) Kill();
        if (!IsAlive || time < Delay) return;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }
        var isOver = time >= TotalSeconds;
        var cycles = isOver || Seconds <= 0 ? Loops : (time - Delay) / Seconds;
        var cycle = isOver ? Loops - 1 : (int)cycles;
        var t = LoopStyle == LoopStyle.Yoyo && cycle % 2 == 1 ? 1 - (cycles - cycle) : cycles - cycle;
        Apply(Ease.At(t) + (LoopStyle == LoopStyle.Incremental ? cycle : 0), cycle);
        if (!isOver || !IsAlive) return;
        IsAlive = false;
        Log.Guard(Completed);
        Log.Guard(Killed);
        ended?.TrySetResult();
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float progress, int cycle);

    static void AdvanceAll()
    {
        var tweens = live.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                tween.Advance();
            }
            catch (Exception error)
            {
                // A step that fails would fail at every frame after: the tween ends where it stands, and who waits goes on.
                RepeatedFailures.OfTween(error, tween.Target);
                tween.Kill();
            }
        }
        tweens.RemoveAll(static tween => !tween.IsAlive || tween.isNested);
    }

    void Advance()
    {
        if (isNested) return;
        if (IsOrphaned) Kill();
        if (IsPlaying) Seek(elapsed += UsesRealTime ? Clock.RealDelta : Clock.Delta);
    }

    async Task KillableTask(CancellationToken cancellation)
    {
        using (cancellation.Register(() => Kill())) await AsTask();
        cancellation.ThrowIfCancellationRequested();
    }
}
