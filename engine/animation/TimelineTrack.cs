namespace Engine;

/// <summary>One strand of a <see cref="Timeline"/>. It does nothing until it has a target.</summary>
public abstract class TimelineTrack(string name)
{
    public string Name { get; } = name;
    public SceneObject? Target { get; set; }

    internal abstract void Show(SceneObject target, float seconds);
}

/// <summary>Has its target switched off until a moment, and on from then.</summary>
public sealed class ActiveTrack(string name, float from) : TimelineTrack(name)
{
    internal override void Show(SceneObject target, float seconds) => target.Active = seconds >= from;
}

/// <summary>Plays a clip on its target's <see cref="Animator"/>, whose own chart waits meanwhile.</summary>
public sealed class ClipTrack(string name, Clip clip) : TimelineTrack(name)
{
    public Clip Clip { get; set; } = clip;

    internal override void Show(SceneObject target, float seconds)
    {
        if (target.IsActiveInScene) target.Get<Animator>().Perform(Clip, seconds);
    }
}

/// <summary>Carries its target from place to place, by moves that follow one another.</summary>
public sealed class MoveTrack(string name, params MoveTrack.Move[] moves) : TimelineTrack(name)
{
    public IReadOnlyList<Move> Moves => moves;

    internal override void Show(SceneObject target, float seconds)
    {
        var index = 0;
        while (index < moves.Length - 1 && seconds >= moves[index].Seconds) seconds -= moves[index++].Seconds;
        if (moves[index] is not { From: { } from, To: { } to } move) return;
        var progress = Maths.Clamp01(seconds / move.Seconds);
        target.Position = Vector3.Lerp(from.Position, to.Position, progress);
        target.Rotation = Maths.Slerp(from.Rotation, to.Rotation, progress);
    }

    public sealed class Move(string name, float seconds)
    {
        public string Name { get; } = name;
        public float Seconds { get; } = seconds;
        public SceneObject? From { get; set; }
        public SceneObject? To { get; set; }
    }
}
