namespace App;

/// <summary>
/// A step of the flow between screens, and the way on to the next screen should the step fail. The presenters hand each
/// of their answers to <see cref="Dispatch"/> where they dispatch states and buttons, so every step is guarded, also one
/// added later: one that throws is logged, and the way on leads the player on. Being cancelled is no failure: the flow
/// ends as the scene that owns it goes.
/// </summary>
sealed class FlowStep
{
    readonly Func<Task> step;
    readonly Func<Task>? wayOn;

    public FlowStep(Func<Task> step, Func<Task>? wayOn = null) => (this.step, this.wayOn) = (step, wayOn);

    public FlowStep(Func<Task> step, Action wayOn) : this(step, Completing(wayOn)) { }

    public FlowStep(Action step, Action? wayOn = null) : this(Completing(step), wayOn is null ? null : Completing(wayOn)) { }

    /// <summary>Takes the answer, if there is one, without holding up whoever dispatched it.</summary>
    public static void Dispatch(FlowStep? answer) => answer?.Take().Forget();

    /// <summary>A way on that fails as well is logged too, and there this flow ends.</summary>
    public async Task Take()
    {
        if (await Log.Guard(step) && wayOn is not null) await Log.Guard(wayOn);
    }

    static Func<Task> Completing(Action act) => () =>
    {
        act();
        return Task.CompletedTask;
    };
}
