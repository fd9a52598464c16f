using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Advances the running timelines, then the animators that they may have taken over.</summary>
sealed class AnimationSystem
{
    static readonly PerRun<AnimationSystem> current = new(() => new());

    // Worked through as a copy, since a clip's event may show or hide other animated things.
    readonly List<Component> due = [];
    Vector3? viewpoint;

    AnimationSystem() => GameLoop.Attach(Phase.Animation, Advance);

    public static AnimationSystem Current => current.Value;

    public List<Timeline> Timelines { get; } = [];
    public List<Animator> Animators { get; } = [];

    void Advance()
    {
        viewpoint = Camera.Main?.Object.Position;
        Visit(Timelines, static visit => ((Timeline)visit.Component).Advance());
        Visit(Animators, static visit => ((Animator)visit.Component).Advance(Current.viewpoint, visit.Turn));
    }

    void Visit<T>(List<T> components, Action<(Component Component, int Turn)> advance) where T : Component
    {
        // One copy of the whole list, where adding each would check each one's type on the way in.
        due.AddRange(CollectionsMarshal.AsSpan(components));
        for (var i = 0; i < due.Count; i++)
        {
            if (due[i].IsRunning) Log.Guard((due[i], (int)Clock.Frame + i), advance);
        }
        due.Clear();
    }
}
