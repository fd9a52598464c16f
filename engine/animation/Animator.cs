namespace Engine;

/// <summary>Plays a <see cref="StateChart"/> on its object's tree. Hiding it pauses it; triggers wait until used.</summary>
public sealed class Animator : Component
{
    const int FramesBetweenFarPoses = 6;
    const float TakeOverSeconds = 0.12f;

    readonly Poser poser = new();
    readonly List<string> triggers = [];
    readonly HashSet<string> flags = [];
    readonly Dictionary<ChartState, IStateBehaviour> behaviours = [];
    readonly Playhead head = new();

    /// <summary>Swapping it forgets triggers and bools, and cuts to the new chart's first state.</summary>
    public StateChart? Controller
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            triggers.Clear();
            flags.Clear();
            head.State = null;
            head.Guest = null;
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Whether clips may move the animator's own object.</summary>
    public bool MovesRoot { get; set; } = true;

    /// <summary>Farther than this from the main camera, in metres, the pose is renewed only now and then.</summary>
    public float DetailDistance { get; set; } = float.PositiveInfinity;

    public string? StateName => (head.State ?? Controller?.Entry)?.Name;
    public float StateSeconds => (head.State ?? Controller?.Entry)?.Clip.Seconds ?? 0;

    /// <summary>For late-frame code that adjusts the pose: whether there is a fresh one to adjust.</summary>
    public bool HasJustPosed => head.PosedInFrame == Clock.Frame;

    /// <summary>A trigger that the controller does not know is ignored.</summary>
    public void Fire(string trigger)
    {
        if (Controller?.HasTrigger(trigger) != true) return;
        triggers.Remove(trigger);
        triggers.Add(trigger);
    }

    public void SetFlag(string flag, bool value)
    {
        if (value) flags.Add(flag);
        else flags.Remove(flag);
    }

    public bool IsSet(string flag) => flags.Contains(flag);

    /// <summary>Cuts to the start of a state.</summary>
    public void Play(string state) =>
        Enter((Controller ?? throw new InvalidOperationException($"{this} has no controller."))[state], 0);

    /// <summary>Shows one moment of a clip at once. Also works on a sleeping tree, to pose it for a picture.</summary>
    public void Pose(Clip clip, float seconds)
    {
        Show(clip, 0);
        ApplyPose(clip.MomentAfter(seconds));
    }

    protected override void OnEnabled() => AnimationSystem.Current.Animators.Add(this);

    protected override void OnDisabled()
    {
        AnimationSystem.Current.Animators.Remove(this);
        if (Enabled || !TakeTriggers()) return;

        // Switched off right after a trigger: settle in the new state instead of freezing in the old one.
        Pose(head.State!.Clip, 0);
    }

    /// <summary>Sets the chart aside for this frame and shows a timeline's clip.</summary>
    internal void Perform(Clip clip, float seconds) => head.Guest = (clip, seconds);

    internal void Advance(Vector3? viewpoint, int turn)
    {
        var delta = Clock.Delta * Speed;
        if (head.Guest is var (clip, seconds))
        {
            head.Guest = null;
            if (head.Shown != clip) Show(clip, TakeOverSeconds);
            head.Faded += delta;
            ApplyPose(clip.MomentAfter(seconds));
            return;
        }
        if (Controller is null) return;
        if (!TakeTriggers()) TakeOtherTransition();
        var state = head.State!;
        if (head.Shown != state.Clip) Show(state.Clip, TakeOverSeconds);

        var before = head.Elapsed;
        head.Elapsed += delta;
        head.Faded += delta;
        var isFar = viewpoint is { } eye && float.IsFinite(DetailDistance) && Vector3.Distance(eye, Object.Position) > DetailDistance;
        if (!isFar || turn % FramesBetweenFarPoses == 0) ApplyPose(state.Clip.MomentAfter(head.Elapsed));
        head.Behaviour?.OnFrame(this);
        RaiseEvents(state.Clip, before, head.Elapsed);
    }

    /// <summary>In the order of firing, so that the latest wins.</summary>
    bool TakeTriggers()
    {
        if (Controller is not { } chart) return false;
        if (head.State is null) Enter(chart.Entry, 0);
        var waiting = triggers.Count;
        for (var i = 0; i < triggers.Count; i++)
        {
            if (OpenTransition(chart, triggers[i]) is not { } transition) continue;
            triggers.RemoveAt(i--);
            Enter(transition.To, transition.FadeSeconds);
        }
        return triggers.Count != waiting;
    }

    void TakeOtherTransition()
    {
        if (OpenTransition(Controller!, null) is { } transition) Enter(transition.To, transition.FadeSeconds);
    }

    Transition? OpenTransition(StateChart chart, string? trigger)
    {
        foreach (var transition in chart.Transitions)
        {
            if ((transition.From ?? head.State) != head.State || transition.Trigger != trigger) continue;
            var isOpen = transition.Flag is { } flag ? flags.Contains(flag) : trigger is not null || head.Elapsed >= StateSeconds;
            if (isOpen) return transition;
        }
        return null;
    }

    void Enter(ChartState state, float fadeSeconds)
    {
        (head.State, head.Elapsed, head.Behaviour) = (state, 0, null);
        Show(state.Clip, fadeSeconds);
        if (fadeSeconds <= 0) ApplyPose(0);
        if (state.Behaviour is null) return;
        if (!behaviours.TryGetValue(state, out head.Behaviour)) behaviours[state] = head.Behaviour = state.Behaviour();
        head.Behaviour.OnEnter(this);
    }

    void Show(Clip clip, float fadeSeconds)
    {
        (head.Shown, head.FadeSeconds, head.Faded) = (clip, fadeSeconds, 0);
        poser.Show(Object, clip);
    }

    void ApplyPose(float moment)
    {
        var blend = head.Faded >= head.FadeSeconds ? 1 : Ease.InOutQuad.At(head.Faded / head.FadeSeconds);
        poser.Apply(moment, blend, MovesRoot ? null : Object);
        head.PosedInFrame = Clock.Frame;
    }

    void RaiseEvents(Clip clip, float from, float to)
    {
        foreach (var (seconds, raise) in clip.Events)
        {
            var due = clip.Loops && from > seconds ? seconds + MathF.Ceiling((from - seconds) / clip.Seconds) * clip.Seconds : seconds;
            if (due <= to && (from < due || from == 0 && to > 0)) raise(Object);
        }
    }

    /// <summary>Kept in one read-only field, so that a copy of the tree starts afresh.</summary>
    sealed class Playhead
    {
        public ChartState? State;
        public IStateBehaviour? Behaviour;
        public Clip? Shown;
        public (Clip Clip, float Seconds)? Guest;
        public float Elapsed, Faded, FadeSeconds;
        public long PosedInFrame = -1;
    }
}
