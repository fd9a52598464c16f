/*
 * Checks the order and timing of the hooks that parts receive, and what becomes of objects,
 * scenes, subscriptions and tasks around them. Probes write their hooks into a list shared within
 * a test, so the order across several objects can be compared as one sequence, while Counter
 * tallies frames and physics steps. Time moves only when a test steps the loop, so an assertion
 * placed before the next step shows what happens at once, and one after it what waits for a frame.
 */
namespace Tests;

public sealed class LifecycleTests
{
    sealed class Probe(string name, List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"create {name}");

        protected override void OnFirstFrame() => calls.Add($"first {name}");

        protected override void OnDestroy() => calls.Add($"destroy {name}");
    }

    /// <summary>
    /// Serves two purposes: the tallies and the failing hook are for the loop's tests, and the
    /// stream and references are for the tests of copying and destruction.
    /// </summary>
    sealed class Counter : Component
    {
        public readonly Subject<int> Counted = new();
        public SceneObject? Inner, Outer;
        public List<SceneObject> Listed = [];
        public int Frames, Steps;
        public bool Throws;

        /// <summary>
        /// The exception leaves before the sum is stored, so a throwing counter stays at 0.
        /// </summary>
        protected override void OnFrame() => Frames += Throws ? throw new InvalidOperationException() : 1;

        protected override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// The failure belongs to the type, not to one part: "early" ran its hooks before the type was
    /// marked and still fails at its later ones. A failed OnCreate does not hold back the hooks
    /// after it.
    /// </summary>
    [Fact]
    public void A_type_of_part_broken_for_good_fails_at_every_hook_it_is_due_also_in_a_part_made_later()
    {
        using var run = new TestRun();
        List<string> calls = [];
        var early = SceneObject.Spawn("early").Add(new Probe("early", calls));
        var counter = early.Object.Add(new Counter());
        run.Frames();

        BrokenParts.Types.Add(typeof(Probe));
        var later = SceneObject.Spawn("later").Add(new Probe("later", calls));
        run.Frames(2);
        early.Object.Destroy();
        later.Object.Destroy();
        run.Frames();

        Assert.Equal(["create early", "first early"], calls);
        // The healthy counter beside the broken probe misses nothing, and still gets the frame in
        // which its object is destroyed: 1 + 2 + 1.
        Assert.Equal(4, counter.Frames);
        // The last word of each message is the hook's name. OnEnabled and OnDisabled are reported
        // too, though Probe does not override them.
        Assert.Equal(
            ["later OnCreate", "later OnEnabled", "later OnFirstFrame", "early OnDisabled", "early OnDestroy", "later OnDisabled",
                "later OnDestroy"],
            run.TakeErrors().Select(error => error.Exception).Cast<BrokenPartException>()
                .Select(broken => $"{broken.Part.Object.Name} {broken.Message.Split(' ')[^1].TrimEnd('.')}"));
    }

    /// <summary>
    /// Destroy only marks the tree, and the next frame carries it out after its other hooks. So
    /// "hidden", shown just before, still gets its first frame, and the second Destroy changes
    /// nothing. Children go before their parent, and "never", which was not created, gets no
    /// OnDestroy either.
    /// </summary>
    [Fact]
    public void Hooks_wait_for_activity_and_run_parent_first()
    {
        using var run = new TestRun();
        List<string> calls = [];
        var root = new Template(() => new SceneObject("root").With(new Probe("root", calls)).Holding(
            new SceneObject("shown").With(new Probe("shown", calls)),
            new SceneObject("hidden") { Active = false }.With(new Probe("hidden", calls)),
            new SceneObject("never") { Active = false }.With(new Probe("never", calls)))).Instantiate();
        Assert.Equal(["create root", "create shown"], calls);

        run.Frames();
        root.Child("hidden").Active = true;
        root.Destroy();
        root.Destroy();
        Assert.True(root.Exists());
        run.Frames();

        Assert.Equal(
            ["first root", "first shown", "create hidden", "first hidden", "destroy shown", "destroy hidden", "destroy root"],
            calls[2..]);
        Assert.False(root.Exists());
    }

    [Fact]
    public void Code_awaiting_a_load_resumes_before_the_first_frame_of_what_it_loaded()
    {
        using var run = new TestRun();
        List<string> calls = [];
        Assets.Register("Card", () => new Template(() => new SceneObject("card").With(new Probe("card", calls))));
        var handle = Assets.Instantiate("Card");
        // Runs up to its await at once, so it is already waiting when the frames begin. It can
        // thus set up the loaded object before OnFirstFrame sees it.
        Resume().Forget();
        run.Frames(2);
        handle.Dispose();
        run.Frames();

        Assert.Equal(["create card", "resumed", "first card", "destroy card"], calls);
        Assert.Throws<AssetException>(() => run.Await(Assets.Load<Template>("Nothing").Task));

        async Task Resume()
        {
            await handle;
            calls.Add("resumed");
        }
    }

    /// <summary>
    /// Both subscriptions are owned by something that dies in the same destruction as what they
    /// listen to. Each must still hear the event before its owner's end disposes of it, and the
    /// five-second wait must end through the token.
    /// </summary>
    [Fact]
    public void Destruction_reaches_subscriptions_that_the_dying_tree_owns()
    {
        using var run = new TestRun();
        var parent = SceneObject.Spawn("parent");
        var child = parent.AddChild("child").Add<Counter>();
        var heard = 0;
        child.Destroyed.Subscribe(_ => heard++).AddTo(parent);
        child.Object.Destroyed.Subscribe(_ => heard++).AddTo(child);
        var wait = Wait.Seconds(5, child.DestroyToken);

        parent.Destroy();
        run.Frames(2);

        Assert.Equal(2, heard);
        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void A_copy_points_into_itself_and_has_fresh_streams()
    {
        using var run = new TestRun();
        var original = SceneObject.Spawn("row").Add<Counter>();
        original.Inner = original.Object.AddChild("label");
        original.Outer = SceneObject.Spawn("list");
        original.Listed = [original.Inner];

        var copy = original.Copy(original.Outer);

        // References into the copied tree, in fields and in lists alike, lead to the copy's own
        // objects, while one that points outside the tree is kept. The stream is a new one, so the
        // copy does not share the original's subscribers.
        Assert.Same(copy.Object.Child("label"), copy.Inner);
        Assert.Equal([copy.Inner!], copy.Listed);
        Assert.Same(original.Outer, copy.Outer);
        Assert.NotSame(original.Counted, copy.Counted);
    }

    [Fact]
    public void The_earliest_remaining_scene_takes_over_as_soon_as_the_active_one_starts_to_unload()
    {
        using var run = new TestRun();
        string[] names = ["Cover", "Hub", "Level"];
        foreach (var name in names) Assets.RegisterScene(name, () => [new SceneObject(name)]);
        var scenes = names.Select(name => run.Await(Scenes.LoadAsync(name, LoadMode.Additive))).ToList();

        // Not awaited yet: the active scene must change by the time the call returns, so that
        // nothing made during the unload lands in the dying scene.
        var unload = Scenes.UnloadAsync(scenes[0]);

        Assert.Equal("Hub", Scenes.Active.Name);
        run.Await(unload);
        Assert.Null(Scenes.FindNamed("Cover"));
    }

    [Fact]
    public void What_wakes_in_a_scene_that_is_unloading_never_starts()
    {
        using var run = new TestRun();
        List<string> calls = [];
        Assets.RegisterScene("Level", () => [new SceneObject("car") { Active = false }.With(new Probe("car", calls))]);
        var scene = run.Await(Scenes.LoadAsync("Level", LoadMode.Additive));

        var unload = Scenes.UnloadAsync(scene);
        // Waking gives the part its OnCreate even now, so it is owed an OnDestroy; only the first
        // frame is left out.
        scene.Roots[0].Active = true;
        run.Await(unload);

        Assert.Equal(["create car", "destroy car"], calls);
    }

    [Fact]
    public void A_prepared_scene_is_built_a_step_a_frame_and_its_load_puts_in_those_very_objects()
    {
        using var run = new TestRun();
        List<string> steps = [];
        List<SceneObject> built = [];
        Assets.RegisterScene("Level", async pause =>
        {
            steps.Add("ground");
            await pause();
            steps.Add("props");
            built.Add(new SceneObject("level"));
            return [built[^1]];
        });

        Scenes.Prepare("Level");
        // Prepare runs the builder up to its first pause before it returns, and the next frame
        // runs the rest.
        Assert.Equal(["ground"], steps);
        run.Frames();
        Assert.Equal(["ground", "props"], steps);
        var prepared = run.Await(Scenes.LoadAsync("Level", LoadMode.Additive));
        // The load adds no step, so it took the prepared objects. That uses them up, and the next
        // load has to build its own.
        Assert.Equal(2, steps.Count);
        Assert.Same(built[0], prepared.Roots.Single());

        // Unprepared, the same scene is built again, and in one go.
        var atOnce = Scenes.LoadAsync("Level", LoadMode.Additive);
        run.Frames();
        Assert.True(atOnce.IsCompleted);
        Assert.Same(built[1], run.Await(atOnce).Roots.Single());
    }

    [Fact]
    public void A_prepared_scene_that_cannot_be_built_fails_its_load()
    {
        using var run = new TestRun();
        Assets.RegisterScene("Broken", async pause =>
        {
            await pause();
            throw new AssetException("stages/9.yaml:3: no such piece");
        });
        Scenes.Prepare("Broken");
        // Two frames let the builder get past its pause and fail before anyone asks for the scene.
        // The failure is kept, and reaches the caller of the load with its message intact.
        run.Frames(2);

        var error = Assert.Throws<AssetException>(() => run.Await(Scenes.LoadAsync("Broken", LoadMode.Additive)));
        Assert.Contains("stages/9.yaml:3", error.Message);
    }

    [Fact]
    public void Neither_a_failing_hook_nor_a_stall_upsets_the_loop()
    {
        using var run = new TestRun();
        SceneObject.Spawn("broken").Add(new Counter { Throws = true });
        var counter = SceneObject.Spawn("sound").Add<Counter>();

        run.Frames();
        // A single frame that claims to have taken 30 seconds. The physics steps it may catch up
        // on are limited, so at most 6 run in both frames together, or one stall would cause the
        // next.
        GameLoop.Step(30);

        Assert.Equal(2, counter.Frames);
        Assert.InRange(counter.Steps, 1, 6);

        // The broken hook fails in both frames, and is told of once.
        Assert.Single(run.TakeErrors());
    }

    /// <summary>
    /// Simulated seconds go on at scale 0, which is why the real wait ends and the scaled one does
    /// not.
    /// </summary>
    [Fact]
    public void Stopped_time_holds_scaled_waits_only_and_forgotten_failures_are_reported_at_once()
    {
        using var run = new TestRun();
        Clock.Scale = 0;
        var (scaled, real) = (Wait.Seconds(0.1), Wait.RealSeconds(0.1));
        run.Seconds(1);
        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));

        List<Exception> failures = [];
        UnawaitedTasks.Failed += failures.Add;
        Task.FromException(new FormatException()).Forget();
        Task.FromCanceled(new(canceled: true)).Forget();
        // No frame has run since Forget, so the failure was reported within the call. The
        // cancelled task is not counted as a failure.
        Assert.IsType<FormatException>(Assert.Single(failures));
    }

    /// <summary>
    /// Angles come back in the range they were written in: 300 and 350 must not turn into -60 and
    /// -10, though these are the same rotations.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 200, 350)]
    [InlineData(300, 95, 20)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var turned = new SceneObject("turned") { LocalEuler = new(x, y, z) };
        Assert.True(Vector3.Distance(new(x, y, z), turned.Euler) < 0.01f, $"{turned.Euler}");
    }
}
