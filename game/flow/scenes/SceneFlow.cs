using Corvaly;

namespace App;

/// <summary>
/// The one way from a scene's entries to the player's next screen. Every button stream, stage trigger, state and choice
/// of the scene is an answer of this table, named, with its way on (<see cref="FlowStep"/>), and the table ends in the
/// way home, which needs nothing of the scene that failed: a fresh game scene behind the fade. A step that throws is
/// logged and answered by its way on; a way on that fails as well is logged and answered by the way home. A cancellation
/// is no failure only when the flow's owner asked for it, as its scene goes; there the flow ends quietly.
/// Changes of scene start here alone: the game project bans the scene service's loads everywhere else.
/// </summary>
sealed class SceneFlow(SceneElement owner, CancellationToken ownerGoing, params string[] answers)
{
    /// <summary>What the owner asks for as its scene goes, or as it is destroyed.</summary>
    readonly CancellationToken ended = CancellationTokenSource.CreateLinkedTokenSource(owner.DestroyToken, ownerGoing).Token;

    static SceneService Service => ServiceLocator.Get<SceneService>();

    /// <summary>
    /// Where a way on that fails leads: home, or for the scenes before the first home screen, the next of them, which is
    /// what they lead to in any case.
    /// </summary>
    public Action WayHome { get; init; } = GoHome;

    /// <summary>The names of this scene's answers, so that a test can break each in turn (<see cref="FlowFaults"/>).</summary>
    internal IReadOnlyList<string> Answers => answers;

    /// <summary>The flow of the race scene that holds this object, as a dialog of the scene finds it.</summary>
    public static SceneFlow Of(SceneObject part) => part.Scene!.Roots.Select(root => root.Find<RaceScenePresenter>())
        .OfType<RaceScenePresenter>().Single().Flow;

    /// <summary>Takes the answer, if there is one, without holding up whoever dispatched it.</summary>
    /// <param name="part">
    /// The token of a part of the scene that owns the step, as a dialog owns what it shows: its going ends the step as
    /// quietly as the scene's own.
    /// </param>
    public void Take(FlowStep? answer, CancellationToken part = default)
    {
        if (answer is not null) Run(answer, part).Forget(Ended(part));
    }

    /// <summary>Takes the answer and returns once it, or its way on, has run.</summary>
    /// <param name="part"><inheritdoc cref="Take" path="/param[@name='part']"/></param>
    /// <returns>Whether the step failed.</returns>
    public async Task<bool> Run(FlowStep answer, CancellationToken part = default)
    {
        if (!answers.Contains(answer.Name))
        {
            throw new InvalidOperationException($"\"{answer.Name}\" is no answer in the flow of {owner}.");
        }
        var ends = Ended(part);
        if (!await Fails(() => Enter(answer), ends)) return false;
        if (!FlowFaults.WaysOnTakenOut && answer.WayOn is not null && await Fails(answer.WayOn, ends)) WayHome();
        return true;
    }

    /// <summary>
    /// The way home at the end of every table: the game scene anew, whatever of the scenes before has failed, at the place
    /// in the order that was saved last, so that a finish that was kept is not raced again.
    /// </summary>
    public static void GoHome()
    {
        ModelLocator.Set(new GameModel());
        GoTo(new GameSceneData(), new FadeTransitionData());
    }

    /// <summary>
    /// Replaces every scene; nobody waits, as the caller goes too. A scene that came, however its parts fared, is left to
    /// its own flow and floor; one that could not be had leads home. The title and the home are tried once more, should
    /// they have failed once only; failing again, they end the run with the reason, as no screen is left to lead on from.
    /// </summary>
    public static void GoTo(ISceneData scene, ISceneTransitionData? transition = null) =>
        Replace(scene, transition, isLastTry: false).Forget();

    static async Task Replace(ISceneData scene, ISceneTransitionData? transition, bool isLastTry)
    {
        try
        {
#pragma warning disable RS0030 // The flow is where scenes change.
            await (transition is null ? Service.ReplaceSceneAsync(scene) : Service.ReplaceSceneAsync(scene, transition));
            return;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (Scenes.Loaded.Any(loaded => loaded.Name == scene.SceneName)) return;
            if (scene is not (TitleSceneData or GameSceneData)) GoHome();
            else if (!isLastTry) await Replace(scene, transition, isLastTry: true);
            else Log.Exception(new NeededSceneException(scene.SceneName, error));
        }
    }

    /// <summary>
    /// Adds a stage beside the scene and builds it, as the fade that brings the scene in does. A stage that cannot be built
    /// goes again, whole, and the failure reaches the caller.
    /// </summary>
    public static Task<IScene> AddStage(ISceneData stage, Func<IScene, Task> build) => Service.AddSubSceneAsync(stage, build);

    /// <summary>
    /// The stage behind the fade. One that has gone already, as after a fade that failed, is not unloaded twice; with none,
    /// as in a scene whose stage could not be built, the stage comes beside the scene.
    /// </summary>
    public static Task<IScene> ReplaceStage(IScene? old, ISceneData stage) =>
        Service.ReplaceSubSceneAsync(old, stage, new FadeTransitionData());
#pragma warning restore RS0030

    Task Enter(FlowStep answer)
    {
        FlowFaults.Enter(answer.Name);
        return answer.Step();
    }

    /// <summary>False too where the owner is going, with whatever it had begun: nothing is answered for a scene that goes.</summary>
#pragma warning disable RS0030 // The flow is the guard of the steps that lead on.
    static async Task<bool> Fails(Func<Task> step, CancellationToken ends) => await Log.Guard(step, ends) && !ends.IsCancellationRequested;
#pragma warning restore RS0030

    CancellationToken Ended(CancellationToken part) =>
        part.CanBeCanceled ? CancellationTokenSource.CreateLinkedTokenSource(ended, part).Token : ended;
}
