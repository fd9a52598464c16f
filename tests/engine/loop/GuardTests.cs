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

    /// <summary>What each place throws, in words of its own: the same failure again would be logged only once.</summary>
    public static TheoryData<string, bool> Thrown => new()
    {
        { nameof(InvalidOperationException), true },
        { nameof(OperationCanceledException), false },
        { nameof(TaskCanceledException), false },
    };

    [Theory]
    [MemberData(nameof(Thrown))]
    public void A_failure_is_logged_with_its_exception_where_it_is_caught_and_a_cancellation_nowhere(string thrown, bool isFailure)
    {
        using var run = new TestRun();
        var hook = SceneObject.Spawn("hook").Add(new Thrower(Made("the hook")));
        Task.FromException(Made("the forgotten task")).Forget();
        var step = Log.Guard(() => Task.FromException(Made("the step")));
        var wayOnTaken = false;
        var flow = new SceneFlow(hook, CancellationToken.None, "step").Run(new("step", Fail, () => wayOnTaken = true));
        run.Frames(2);

        // A cancellation that the flow's owner did not ask for, as a wait that timed out, is a failure of the flow's.
        var errors = run.TakeErrors();
        Assert.Equal(isFailure ? ["the flow's step", "the forgotten task", "the hook", "the step"] : ["the flow's step"],
            errors.Select(error => error.Exception!.Message).Order(StringComparer.Ordinal));
        Assert.All(errors, error => Assert.Equal(thrown, error.Exception!.GetType().Name));
        Assert.True(wayOnTaken);

        // The step tells its failure; a cancelled one ends what awaits it too. The frames went on all the same.
        if (isFailure) Assert.True(run.Await(step));
        else Assert.True(step.IsCanceled && flow.IsCompletedSuccessfully);
        Assert.True(hook.Object.Active);

        void Fail() => throw Made("the flow's step");

        Exception Made(string words) => thrown switch
        {
            nameof(InvalidOperationException) => new InvalidOperationException(words),
            nameof(OperationCanceledException) => new OperationCanceledException(words),
            _ => new TaskCanceledException(words),
        };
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
