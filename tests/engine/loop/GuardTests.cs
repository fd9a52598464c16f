using App;

namespace Tests;

/// <summary>
/// The one guard of hooks, forgotten tasks and the flow's steps: a failure is logged with its exception and the caller
/// goes on; a cancellation is no failure where nobody owns the code, and in a scene's flow only where its owner asked.
/// </summary>
public sealed class GuardTests
{
    sealed class Thrower(Exception error) : Component
    {
        bool hasThrown;

        protected override void OnFrame()
        {
            if (hasThrown) return;
            hasThrown = true;
            throw error;
        }
    }

    public static TheoryData<Exception, bool> Thrown => new()
    {
        { new InvalidOperationException("broken"), true },
        { new OperationCanceledException(), false },
        { new TaskCanceledException(), false },
    };

    [Theory]
    [MemberData(nameof(Thrown))]
    public void A_failure_is_logged_with_its_exception_where_it_is_caught_and_a_cancellation_nowhere(Exception thrown, bool isFailure)
    {
        using var run = new TestRun();
        var hook = SceneObject.Spawn("hook").Add(new Thrower(thrown));
        Task.FromException(thrown).Forget();
        var step = Log.Guard(() => Task.FromException(thrown));
        var wayOnTaken = false;
        var flow = new SceneFlow(hook, CancellationToken.None, "step").Run(new("step", Fail, () => wayOnTaken = true));
        run.Frames(2);

        // A cancellation that the flow's owner did not ask for, as a wait that timed out, is a failure of the flow's.
        var errors = run.TakeErrors();
        Assert.Equal(isFailure ? 4 : 1, errors.Count);
        Assert.All(errors, error => Assert.Same(thrown, error.Exception));
        Assert.True(wayOnTaken);

        // The step tells its failure; a cancelled one ends what awaits it too. The frames went on all the same.
        if (isFailure) Assert.True(run.Await(step));
        else Assert.True(step.IsCanceled && flow.IsCompletedSuccessfully);
        Assert.True(hook.Object.Active);

        void Fail() => throw thrown;
    }

    [Fact]
    public void A_flow_whose_owner_has_gone_ends_quietly_and_takes_no_way_on()
    {
        using var run = new TestRun();
        var owner = SceneObject.Spawn("owner").Add(new Thrower(new InvalidOperationException("unused")));
        var wayOnTaken = false;
        var flow = new SceneFlow(owner, CancellationToken.None, "step").Run(new("step", async () =>
        {
            await Wait.Seconds(1, owner.DestroyToken);
            throw new InvalidOperationException("after the owner went");
        }, () => wayOnTaken = true));
        owner.Object.Destroy();
        run.Frames(2);

        Assert.True(flow.IsCanceled);
        Assert.False(wayOnTaken);
        Assert.DoesNotContain(run.TakeErrors(), error => error.Exception is not InvalidOperationException { Message: "unused" });
    }
}
