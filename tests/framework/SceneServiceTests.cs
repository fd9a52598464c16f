/*
 * Drives the scene service through whole scene changes and checks which hooks ran and in what
 * order, which scenes are left, and where the transition's camera sits. A test opens a TestRun,
 * then as a rule calls Enter, which registers the scenes, loads the named ones side by side and
 * clears the log. From then on the Script in each scene writes to the shared hooks list, so the
 * list tells only what the change under test did. Changes are started as tasks and carried on by
 * stepping the run, which lets a test look at the state halfway. Wipe and Breaking are transitions
 * that are themselves loaded as scenes by name: Wipe completes, Breaking fails once its scene is
 * in.
 */
using Corvaly;

namespace Tests;

public class SceneServiceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty. Scripts get
    /// this very list, so it must be cleared, not replaced.
    /// </summary>
    readonly List<string> hooks = [];

    /// <summary>
    /// Looked up at each use, so that no test keeps a service from another test's run.
    /// </summary>
    static SceneService Service => ServiceLocator.Get<SceneService>();

    [Fact]
    public void A_plain_replace_leaves_each_scene_in_turn_and_hands_the_new_one_its_record()
    {
        using var run = new TestRun();
        Enter(run, "Game", "Stage");
        var record = new Named("Title");
        Service.ReplaceSceneAsync(record);
        run.Frames(3);

        // Each scene is finished before the next is touched: Game exits and unloads before Stage
        // exits. Title enters only when both are gone.
        Assert.Equal(["Game exit", "Game unload", "Stage exit", "Stage unload", "Title enter"], hooks);
        // Named is a record and compares by value, so only a check for the same object shows that
        // the record itself was handed on.
        Assert.Same(record, Scenes.Find<SceneBase>()!.SceneData);
    }

    [Fact]
    public void Replacing_a_sub_scene_cuts_its_input_at_once_and_leaves_the_parent_alone()
    {
        using var run = new TestRun();
        var stage = Enter(run, "Game", "Stage");
        var replacing = Service.ReplaceSubSceneAsync(stage, new Named("Title"), new Named("Wipe"));
        // Stops at the first hook, Stage's exit, while the change is still under way. Awaiting the
        // whole change would miss the moment when the old stage stands with its input already off.
        run.Until(() => hooks.Count > 0);
        Assert.Equal([true, false], Scenes.All<PointerRouter>().Select(router => router.Enabled));

        Assert.Equal("Title", run.Await(replacing).Scene.Name);
        // No hook of Game is in the list, which shows that the parent was not told to leave.
        Assert.Equal(["Stage exit", "Stage unload", "Title enter"], hooks);
        Assert.Equal(["Game", "Title"], Scenes.Loaded.Select(scene => scene.Name));
    }

    [Fact]
    public void The_transitions_camera_moves_from_the_old_stack_to_the_new_and_leaves_none_behind()
    {
        using var run = new TestRun();
        Enter(run, "Title");
        Service.ReplaceSceneAsync(new Named("Game"), new Named("Wipe"));
        // Samples at each update which running camera has others stacked on it. Repeats are folded
        // and the nulls before the first host are skipped, so null, Title, Title, null, Game, null
        // becomes Title, null, Game, null. The null in the middle is the gap between the scenes,
        // and the last one shows that the stack was cleared.
        using var hosts = Observable.EveryUpdate()
            .Select(_ => Camera.Running.FirstOrDefault(camera => camera.Stack.Count > 0)?.Object.Name)
            .DistinctUntilChanged().SkipWhile(name => name is null).ToLiveList();
        run.Seconds(1);
        Assert.Equal(["Title", null, "Game", null], hosts);
    }

    [Fact]
    public void Over_a_scene_with_only_an_overlay_camera_the_transitions_camera_draws_by_itself()
    {
        using var run = new TestRun();
        Enter(run, "Title");
        // Hud's one camera is an overlay, so once Title is gone there is no base camera on whose
        // stack the transition's camera could go.
        Assets.RegisterScene("Hud", () => [new SceneObject("Hud").With(new Script(hooks), new Camera { IsOverlay = true })]);
        Service.ReplaceSceneAsync(new Named("Hud"), new Named("Wipe"));
        run.Until(() => Scenes.Named("Hud") is not null);
        Assert.False(Scenes.Find<Wipe>()!.transitionCamera.IsOverlay);
        Assert.All(Camera.Running, camera => Assert.Empty(camera.Stack));
    }

    [Fact]
    public void A_scene_can_be_made_active_and_its_touch_block_ends_with_it()
    {
        using var run = new TestRun();
        var stage = Enter(run, "Game", "Stage");
        // The result pairs the scene that was active with the one made active. The first is still
        // Game, although Stage was loaded after it.
        Assert.Equal((Scenes.Named("Game")!, stage.Scene), run.Await(Service.SetActiveSceneAsync(stage)));

        var blocks = ServiceLocator.Get<TouchBlockService>();
        // Stage is the active scene as the block is set, and nothing here lifts the block, so only
        // the unloading of Stage can end it.
        blocks.BlockLocal();
        Assert.True(blocks.IsLocalBlocking);
        run.Await(Service.UnloadSceneAsync(stage));
        Assert.False(blocks.IsLocalBlocking);
    }

    [Fact]
    public void An_update_check_that_starts_as_a_transition_loads_goes_first_and_neither_hangs()
    {
        using var run = new TestRun();
        Enter(run, "Title");
        Service.ReplaceSceneAsync(new Named("Game"), new Named("Wipe"));
        // The check is asked for before the run has stepped at all since the replace began, so the
        // two overlap.
        run.Await(ServiceLocator.Get<GFAppUpdateService>().ShowAppUpdateDialogIfNeededAsync());
        // Title still stands when the check is done, so the transition has waited for it. The wait
        // below then shows that the transition goes on afterwards.
        Assert.DoesNotContain("Title unload", hooks);
        run.Until(() => hooks.Contains("Game enter"));
    }

    [Fact]
    public void A_load_that_fails_or_is_cancelled_can_be_tried_again()
    {
        using var run = new TestRun();
        // Enter has not run yet, so no scene called Stage is registered and the load fails. The
        // later tries use the same name.
        Assert.Throws<AssetException>(() => run.Await(Service.AddSubSceneAsync(new Named("Stage"))));
        Enter(run, "Game");

        using var cancellation = new CancellationTokenSource();
        var cancelled = Service.AddSubSceneAsync(new Named("Stage"), ct: cancellation.Token);
        cancellation.Cancel();
        // ThrowsAny also takes derived types such as TaskCanceledException, where Throws would
        // want the exact type.
        Assert.ThrowsAny<OperationCanceledException>(() => run.Await(cancelled));
        Assert.Null(Scenes.Named("Stage"));

        Assert.True(run.Await(Service.AddSubSceneAsync(new Named("Stage"))).Scene.IsLoaded);
    }

    [Fact]
    public void A_transition_whose_scene_fails_to_load_leaves_later_scenes_alone()
    {
        using var run = new TestRun();
        var game = Enter(run, "Game");
        // No scene is registered under this name, so Wipe itself can load but the scene it is to
        // bring in cannot.
        Assert.Throws<AssetException>(() => run.Await(Service.ReplaceSubSceneAsync(game, new Named("Missing"), new Named("Wipe"))));

        run.Await(Service.AddSubSceneAsync(new Named("Stage")));
        // A camera of the failed transition still held in a stack would show up here, after
        // another scene has come in.
        Assert.All(Camera.Running, camera => Assert.Empty(camera.Stack));
    }

    /// <summary>
    /// What came in half built goes; the scene that came in alone stays, so that something stands to lead on, but a stage
    /// that its set-up added beside it goes, and so does a stage that was to come in beside a scene that stays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transition_that_fails_takes_away_what_came_in_half_built_and_keeps_the_scene_that_stays(bool replacingAll)
    {
        using var run = new TestRun();
        var stage = Enter(run, "Game", "Stage");
        Assets.RegisterScene("Breaking", () =>
        {
            // The same camera goes on the object and into the transition's field, so that the
            // transition handles the camera that is in its scene.
            var camera = new Camera();
            return [new SceneObject("Breaking").With(camera, new Breaking { transitionCamera = camera })];
        });
        // With true, the old Game and Stage go, a new Game comes in and adds a Stage, and then the
        // failure takes that Stage away. With false, the old Game stays and the new Stage beside
        // it goes. Both end with Game alone.
        var replacing = replacingAll
            ? Service.ReplaceSceneAsync(new Named("Game"), new Named("Breaking"))
            : Service.ReplaceSubSceneAsync(stage, new Named("Stage"), new Named("Breaking"));
        Assert.Throws<InvalidOperationException>(() => run.Await(replacing));
        run.Frames(2);

        Assert.Equal(["Game"], Scenes.Loaded.Select(scene => scene.Name));
        // Enter cleared the log, so this concerns the change alone: a Game that came in through a
        // failed transition is not told that it has entered.
        Assert.DoesNotContain("Game enter", hooks);
        Assert.Contains("Stage unload", hooks);
    }

    [Fact]
    public void A_scene_added_whose_set_up_fails_goes_and_can_be_added_again()
    {
        using var run = new TestRun();
        Enter(run, "Game");
        // Throws wants the exact type, so the set-up's own exception must come out unwrapped.
        Assert.Throws<TimeoutException>(() => run.Await(Service.AddSubSceneAsync(new Named("Stage"), _ => throw new TimeoutException())));
        Assert.Equal(["Game"], Scenes.Loaded.Select(scene => scene.Name));

        var stage = run.Await(Service.AddSubSceneAsync(new Named("Stage"), _ => Task.CompletedTask));
        Assert.Equal(["Game", "Stage"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Same(stage.Scene, Scenes.Loaded[^1]);
    }

    [Fact]
    public void A_scene_whose_script_fails_as_it_is_made_goes_again_and_its_load_fails()
    {
        using var run = new TestRun();
        Enter(run, "Game");
        Assets.RegisterScene("Broken", () => [new SceneObject("Broken").With(new BrokenScript())]);
        // Two failures come of one cause: the caller gets the load's exception, and the script's
        // own goes to the error log, where it is checked below.
        var failure = Assert.Throws<InvalidOperationException>(() => run.Await(Service.AddSubSceneAsync(new Named("Broken"))));

        Assert.Contains("failed as it was made", failure.Message);
        Assert.Equal(["Game"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("no script today", Assert.Single(run.TakeErrors()).Message);
    }

    [Fact]
    public void A_transition_from_scenes_with_no_camera_draws_by_itself_and_brings_the_scene_in()
    {
        using var run = new TestRun();
        Assets.RegisterScene("Bare", () => [new SceneObject("Bare").With(new Script(hooks))]);
        Enter(run, "Bare");
        var replacing = Service.ReplaceSceneAsync(new Named("Game"), new Named("Wipe"));
        run.Until(() => Scenes.Find<Wipe>() is not null);
        // Checked while Wipe is still loaded, since awaiting the change first would leave no
        // transition to look at.
        Assert.False(Scenes.Find<Wipe>()!.transitionCamera.IsOverlay);

        run.Await(replacing);
        Assert.Equal(["Game"], Scenes.Loaded.Select(scene => scene.Name));
    }

    [Fact]
    public void The_back_key_reaches_only_the_newest_scene_unless_something_outranks_it()
    {
        using var run = new TestRun();
        // Subscribed with 1, this ranks above the scenes and keeps the first press from them. Once
        // it is disposed, the second press reaches Stage, the newest scene, and not Game.
        var above =
            ServiceLocator.Get<AndroidBackKeyService>().OnAndroidBackKeyDownAsObservable().Subscribe(_ => hooks.Add("dialog"), 1);
        Enter(run, "Game", "Stage");
        run.PressBack();
        above.Dispose();
        run.PressBack();
        Assert.Equal(["dialog", "Stage back"], hooks);
    }

    [Fact]
    public void A_stopped_back_key_is_silent_and_a_disposed_one_refuses()
    {
        var key = new AndroidBackKeySubject();
        using var before = key.Subscribe(_ => hooks.Add("before"), 0);
        // The error ends the key for good: neither the earlier subscriber nor one that comes later
        // hears the next press, and sending that press does not throw. Only disposal makes it
        // throw.
        key.OnError(new IOException());
        using var after = key.Subscribe(_ => hooks.Add("after"), 0);
        key.OnNext(default);
        Assert.Empty(hooks);

        key.Dispose();
        Assert.Throws<ObjectDisposedException>(() => key.OnNext(default));
    }

    /// <summary>Loads the scenes side by side and gives the last one's script.</summary>
    IScene Enter(TestRun run, params string[] names)
    {
        // All three are registered whichever are asked for, because tests later bring in scenes
        // that they did not enter with. The factory builds new objects at each call, so a scene
        // can be loaded again.
        foreach (var name in new[] { "Title", "Game", "Stage" })
        {
            Assets.RegisterScene(name, () => [new SceneObject(name).With(new Script(hooks), new PointerRouter(), new Camera())]);
        }
        Assets.RegisterScene("Wipe", () =>
        {
            var camera = new Camera();
            return [new SceneObject("Wipe").With(camera, new Wipe { transitionCamera = camera })];
        });
        // Each load is awaited before the next begins, so the order of the names is the order of
        // loading. At least one name is needed, as the last script is returned.
        var scripts = Array.ConvertAll(names, name => run.Await(Service.AddSubSceneAsync(new Named(name))));
        hooks.Clear();
        return scripts[^1];
    }

    /// <summary>
    /// Serves both as scene data and as transition data, so one type can name the scene to load and
    /// the transition to use.
    /// </summary>
    sealed record Named(string SceneName) : ISceneData, ISceneTransitionData;

    sealed class Script(List<string> hooks) : SceneBase
    {
        public override void OnEnterTransitionFinished() => hooks.Add($"{Scene} enter");

        public override void OnExitTransitionStarted() => hooks.Add($"{Scene} exit");

        public override void OnUnload() => hooks.Add($"{Scene} unload");

        public override void OnAndroidBackKeyDown(Unit unit) => hooks.Add($"{Scene} back");
    }

    sealed class BrokenScript : SceneBase
    {
        protected override void OnCreate() => throw new InvalidOperationException("no script today");
    }

    /// <summary>Brings its scene in and fails; a game scene adds a stage first, as its set-up would.</summary>
    sealed class Breaking : GFSceneTransition
    {
        protected override async Task StartTransition()
        {
            await base.StartTransition();
            await UnloadOutScenesAsync();
            await LoadInSceneAsync();
            // InScene is set only once the load above is done. The extra stage is for the case
            // that replaces all scenes; in the other case the scene that came in is itself Stage.
            if (InScene!.Scene.Name == "Game") await Service.AddSubSceneAsync(new Named("Stage"));
            throw new InvalidOperationException("The set-up failed.");
        }
    }

    /// <summary>
    /// The frames waited before the unload and after the load keep the transition standing long
    /// enough for a test to catch it at work.
    /// </summary>
    sealed class Wipe : GFSceneTransition
    {
        protected override async Task StartTransition()
        {
            await base.StartTransition();
            await Wait.Frames(3);
            await UnloadOutScenesAsync();
            await LoadInSceneAsync();
            await Wait.Frames(3);
        }
    }
}
