namespace Engine;

/// <summary>Code that runs along with a state. Each animator gets an instance of its own.</summary>
public interface IStateBehaviour
{
    void OnEnter(Animator animator);

    void OnFrame(Animator animator);
}

/// <summary>An animator's controller: named states and the ways between them. The first state is where it starts.</summary>
public sealed class StateChart
{
    const float DefaultFadeSeconds = 0.15f;

    readonly List<ChartState> states = [];

    internal List<Transition> Transitions { get; } = [];
    internal ChartState Entry => states[0];

    /// <summary>A chart that only ever plays one clip.</summary>
    public static StateChart Playing(Clip clip) => new StateChart().State("Playing", clip);

    /// <summary>Without a clip, whatever other states moved goes back to where the template had it.</summary>
    public StateChart State(string name, Clip? clip = null, Func<IStateBehaviour>? behaviour = null)
    {
        states.Add(new(name, clip ?? new Clip(0), behaviour));
        return this;
    }

    /// <summary>Taken on a trigger, from one state or from any; with <paramref name="onlyIf"/>, only while that bool is set.</summary>
    public StateChart On(string trigger, string to, string? from = null, float fade = DefaultFadeSeconds, string? onlyIf = null) =>
        Connect(new(from is null ? null : this[from], this[to], fade, trigger, onlyIf));

    /// <summary>Taken as soon as a bool is set.</summary>
    public StateChart When(string flag, string from, string to, float fade = DefaultFadeSeconds) =>
        Connect(new(this[from], this[to], fade, Flag: flag));

    /// <summary>Taken when the state's clip has played through.</summary>
    public StateChart After(string from, string to, float fade = DefaultFadeSeconds) => Connect(new(this[from], this[to], fade));

    public bool HasTrigger(string trigger)
    {
        foreach (var transition in Transitions)
        {
            if (transition.Trigger == trigger) return true;
        }
        return false;
    }

    public Clip ClipOf(string state) => this[state].Clip;

    internal ChartState this[string name] =>
        states.Find(state => state.Name == name) ?? throw new InvalidOperationException($"The chart has no state \"{name}\".");

    StateChart Connect(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

sealed class ChartState(string name, Clip clip, Func<IStateBehaviour>? behaviour)
{
    public string Name { get; } = name;
    public Clip Clip { get; } = clip;
    public Func<IStateBehaviour>? Behaviour { get; } = behaviour;
}

sealed record Transition(ChartState? From, ChartState To, float FadeSeconds, string? Trigger = null, string? Flag = null);
