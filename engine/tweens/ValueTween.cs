namespace Engine;

/// <summary>Takes one value from what it is when the tween starts exactly to an end value.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> read;
    readonly Action<T> write;
    readonly Func<T, T, float, T> mix;
    readonly T end;
    T? start;

    /// <summary>A tween of no length writes its end value at once, and completes with the frame's other tweens.</summary>
    public ValueTween(SceneElement? target, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> mix)
        : base(target, Ease.OutQuad)
    {
        (this.read, this.write, this.end, this.mix, Seconds) = (read, write, end, mix, seconds);
        if (seconds > 0) return;
        start = read();
        write(end);
    }

    private protected override float Seconds { get; }

    /// <summary>Starts from <paramref name="value"/>, which is written at once.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    /// <summary>A step of no length must wait for its turn in the sequence.</summary>
    internal override void Nest()
    {
        base.Nest();
        if (Seconds <= 0 && start is { } before) write(before);
    }

    private protected override void Begin() => start ??= read();

    private protected override void Apply(float progress, int cycle) => write(progress == 1 ? end : mix(start!.Value, end, progress));
}
