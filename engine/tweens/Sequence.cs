/*
 * Plays nested tweens by seeking each to the sequence's own time less the step's start. Insert
 * keeps the steps sorted and stretches the length; the base class then drives Apply, which hands
 * the time on through SeekSteps.
 */
namespace Engine;

/// <summary>Tweens and callbacks on one time line. A step reads its start value when its turn comes.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> steps = [];
    float length, lastStart;
    int currentCycle;

    internal Sequence(SceneElement? target) : base(target, Ease.Linear) { }

    private protected override float Seconds => length;

    public Sequence Append(Tween step) => Insert(lastStart = length, step);

    /// <summary>Starts together with the step appended last.</summary>
    public Sequence Join(Tween step) => Insert(lastStart, step);

    public Sequence Insert(float atSeconds, Tween step)
    {
        step.Nest();
        // Goes after steps with the same start, so those run in the order added, and SeekSteps can
        // stop at the first later one.
        steps.Insert(steps.FindLastIndex(each => each.Start <= atSeconds) + 1, (atSeconds, step));
        length = MathF.Max(length, atSeconds + step.TotalSeconds);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback) => Insert(atSeconds, new Sequence(null).OnComplete(callback));

    internal override void Revive()
    {
        base.Revive();
        foreach (var (_, step) in steps) step.Revive();
    }

    private protected override void Apply(float progress, int cycle)
    {
        if (cycle != currentCycle)
        {
            currentCycle = cycle;
            // Finishes steps that the last frame left short, before Revive lets them play again.
            SeekSteps(float.MaxValue);
            Revive();
        }
        SeekSteps(progress >= 1 ? float.MaxValue : progress * length);
    }

    void SeekSteps(float time)
    {
        for (var i = 0; i < steps.Count && IsAlive && steps[i].Start <= time; i++) steps[i].Tween.Seek(time - steps[i].Start);
    }
}
