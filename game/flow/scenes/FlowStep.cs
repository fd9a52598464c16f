namespace App;

/// <summary>
/// One answer of a scene's <see cref="SceneFlow"/>: the step to the next screen, named as in the flow's table, and the way
/// on should the step fail. With no way on, the screen as the failure left it still leads on: a pause that did not come
/// leaves the race running. A step is only ever taken by its scene's flow.
/// </summary>
sealed class FlowStep
{
    public string Name { get; }
    public Func<Task> Step { get; }
    public Func<Task>? WayOn { get; }

    public FlowStep(string name, Func<Task> step, Func<Task>? wayOn = null) => (Name, Step, WayOn) = (name, step, wayOn);

    public FlowStep(string name, Func<Task> step, Action wayOn) : this(name, step, Completing(wayOn)) { }

    public FlowStep(string name, Action step, Action? wayOn = null)
        : this(name, Completing(step), wayOn is null ? null : Completing(wayOn)) { }

    public FlowStep(string name, Action step, Func<Task> wayOn) : this(name, Completing(step), wayOn) { }

    static Func<Task> Completing(Action act) => () =>
    {
        act();
        return Task.CompletedTask;
    };
}
