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
        foreach (var component in components) due.Add(component);
        for (var i = 0; i < due.Count; i++)
        {
            if (due[i].IsRunning) Log.Guard((due[i], (int)Clock.Frame + i), advance);
        }
        due.Clear();
    }
}
