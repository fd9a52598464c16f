namespace Tests;

/// <summary>Work that runs again and again and fails each time is logged once, and the end of the run tells how often.</summary>
public sealed class RepeatedFailuresTests
{
    sealed class BrokenGauge : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("The gauge is broken.");
    }

    sealed class BrokenWheel : Component
    {
        protected override void OnPhysicsStep() => throw new InvalidOperationException("The wheel is broken.");
    }

    [Fact]
    public void Each_hook_tween_and_frame_loop_subscriber_that_fails_is_logged_once_and_its_count_told_at_the_end_of_the_run()
    {
        using var run = new TestRun();
        // Two of a kind fail as one piece of work.
        SceneObject.Spawn("gauge").Add<BrokenGauge>();
        SceneObject.Spawn("other gauge").Add<BrokenGauge>();
        SceneObject.Spawn("wheel").Add<BrokenWheel>();
        var frames = 0;
        Observable.EveryUpdate().Subscribe(_ =>
        {
            if (++frames > 3) throw new InvalidOperationException("The lap counter is broken.");
        });
        Observable.EveryUpdate().Subscribe(_ => throw new InvalidOperationException("The dial is broken."));
        // A tween that fails ends there, so that whoever waits for it goes on; two from one place fail as one.
        var needle = SceneObject.Spawn("needle");
        Tween Sweep() => Tween.To(needle, () => 0f, _ => throw new InvalidOperationException("The needle is broken."), 1f, 10);
        Tween[] sweeps = [Sweep(), Sweep()];
        run.Frames(60);

        Assert.All(sweeps, sweep => Assert.True(sweep.AsTask().IsCompleted));

        var logged = run.TakeErrors().Select(error => error.Exception!.Message).Order().ToList();
        Assert.Equal(
            ["The dial is broken.", "The gauge is broken.", "The lap counter is broken.", "The needle is broken.", "The wheel is broken."],
            logged);
        var told = new List<string>();
        Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Subscribe(entry => told.Add(entry.Message));
        run.Restart();

        Assert.Equal(5, told.Count);
        Assert.Contains("A tween of needle failed 2 times in this run; only the first was logged.", told);
        Assert.Contains("BrokenGauge.OnFrame failed 120 times in this run; only the first was logged.", told);
        Assert.Contains("BrokenWheel.OnPhysicsStep failed 50 times in this run; only the first was logged.", told);
        Assert.Contains(told, line => line.Contains("failed 57 times", StringComparison.Ordinal));
        Assert.Empty(run.TakeErrors());
    }

    [Fact]
    public void Any_failure_logged_again_in_the_same_words_from_the_same_place_is_counted_and_told_at_the_end_of_the_run()
    {
        using var run = new TestRun();
        static void Honk(string words) => throw new InvalidOperationException(words);
        for (var time = 0; time < 3; time++) Log.Guard(() => Honk("The horn is broken."));
        // The same place, reached another way, fails the same way; another place, or other words, do not.
        Log.GuardEach(() => Honk("The horn is broken."), () => Honk("The horn is stuck."));
        Log.Guard(() => throw new InvalidOperationException("The horn is broken."));

        Assert.Equal(["The horn is broken.", "The horn is stuck.", "The horn is broken."],
            run.TakeErrors().Select(error => error.Exception!.Message));
        var told = new List<string>();
        Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Subscribe(entry => told.Add(entry.Message));
        run.Restart();

        Assert.Equal(["\"InvalidOperationException: The horn is broken.\" failed 4 times in this run; only the first was logged."], told);
    }
}
