using App;

namespace Tests;

/// <summary>
/// The one guard of hooks, forgotten tasks and the flow's steps: a failure is logged with its exception and the caller
/// goes on; a cancellation is no failure anywhere.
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
        var flow = new FlowStep(Fail, () => wayOnTaken = true).Take();
        run.Frames(2);

        var errors = run.TakeErrors();
        Assert.Equal(isFailure ? 4 : 0, errors.Count);
        Assert.All(errors, error => Assert.Same(thrown, error.Exception));
        Assert.Equal(isFailure, wayOnTaken);

        // The step tells its failure; a cancelled one ends what awaits it too. The frames went on all the same.
        if (isFailure) Assert.True(run.Await(step));
        else Assert.True(step.IsCanceled && flow.IsCanceled);
        Assert.True(hook.Object.Active);

        void Fail() => throw thrown;
    }
}
