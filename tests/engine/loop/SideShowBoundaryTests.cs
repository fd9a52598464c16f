/*
 * Checks the boundary between the game and outside work that may fail, hang or be cancelled.
 * Jukebox plays the outside in the ways that Outsides lists, and the first test compares the
 * answer, the logged error and the clean-up for each. The second shows that boundaries of one kind
 * share their state: what has been logged and whether the kind is down last until the run
 * restarts.
 */
namespace Tests;

/// <summary>A side show's wait on the outside: whatever the outside does, the caller gets an answer, within the bound.</summary>
public sealed class SideShowBoundaryTests
{
    const double BoundSeconds = 5;

    /// <summary>
    /// Each row holds what the outside does, the answer the caller gets, and a part of the message
    /// logged, or null where nothing may be logged.
    /// </summary>
    public static TheoryData<string, string, string?> Outsides => new()
    {
        { "answers", "answer", null },
        { "fails", "fallback", "The mixer broke." },
        { "fails before its first wait", "fallback", "The mixer broke." },
        // As an inner timeout does: nobody who owns the caller asked for it.
        { "is cancelled by itself", "fallback", "A task was canceled." },
        { "never answers", "fallback", "gave no answer within 5 s" },
        { "is cancelled by the caller's owner", "cancelled", null },
    };

    [Theory]
    [MemberData(nameof(Outsides))]
    public void A_wait_on_the_outside_answers_within_its_bound_and_only_its_owner_may_cancel_it(string outside, string answer, string? logged)
    {
        using var run = new TestRun();
        using var owner = new CancellationTokenSource();
        var boundary = new SideShowBoundary($"jukebox that {outside}");
        var putBack = false;
        // Time stands still, as it does under an ad; the bound is on the real clock.
        Clock.Scale = 0;

        var asked = boundary.Ask(cancel => Jukebox(outside, cancel, () => putBack = true), "fallback", TimeSpan.FromSeconds(BoundSeconds), owner.Token);
        if (outside == "is cancelled by the caller's owner") owner.Cancel();
        run.Seconds(BoundSeconds - 1);
        // After 4 of the 5 seconds only the call that never answers is still open. The next 2
        // seconds take it past the bound.
        Assert.Equal(outside != "never answers", asked.IsCompleted);
        run.Seconds(2);

        // Awaiting a cancelled task would throw, so the cancellation is turned into a word first.
        Assert.Equal(answer, asked.IsCanceled ? "cancelled" : run.Await(asked));
        var errors = run.TakeErrors();
        if (logged is null) Assert.Empty(errors);
        else Assert.Contains(logged, Assert.IsType<SideShowException>(Assert.Single(errors).Exception).Message);
        // The call that was given up on puts back what it changed.
        Assert.Equal(outside is "never answers" or "is cancelled by the caller's owner", putBack);
    }

    static async Task<string> Jukebox(string outside, CancellationToken cancel, Action putBack)
    {
        // Thrown inside an async method, this comes back as a task that has already failed, not as
        // an exception out of the call itself.
        if (outside == "fails before its first wait") throw new InvalidOperationException("The mixer broke.");
        try
        {
            // The owner cancels before any frame has run, so the call is still in this wait. It
            // must be inside the try for the put-back to run.
            await Wait.NextFrame(cancel);
            switch (outside)
            {
                case "fails": throw new InvalidOperationException("The mixer broke.");
                // The token was not asked to cancel, so the filter below does not match: nothing
                // is put back, and the boundary treats it as a failure.
                case "is cancelled by itself": throw new TaskCanceledException();
                case "never answers": await Wait.Until(() => false, cancel); break;
                case "is cancelled by the caller's owner": await Wait.Until(() => false, cancel); break;
            }
            return "answer";
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            putBack();
            throw;
        }
    }

    [Fact]
    public void A_kind_is_logged_once_a_run_wherever_it_fails_and_once_down_runs_nothing()
    {
        using var run = new TestRun();
        var (one, other) = (new SideShowBoundary("bell"), new SideShowBoundary("bell"));
        var rung = 0;
        one.Do(() => throw new InvalidOperationException("cracked"));
        // The second failure still gives the fallback but adds no log entry, since the other
        // boundary of the kind has already told one.
        Assert.Equal(7, other.Ask(() => throw new InvalidOperationException("cracked again"), 7));
        // A failure alone does not take the kind down, so this runs and makes the count 1.
        other.Do(() => rung++);
        Assert.Contains("cracked", Assert.Single(run.TakeErrors()).Exception!.Message);

        one.TakeDown(new InvalidOperationException("gone"));
        other.Do(() => rung++);
        // Had the call run, the answer would be 2. The fallback and the unchanged count show that
        // it was never started.
        Assert.Equal(7, run.Await(other.Ask(_ => Task.FromResult(++rung), 7, TimeSpan.FromSeconds(1))));
        Assert.Equal((1, true), (rung, new SideShowBoundary("bell").IsDown));
        Assert.Empty(run.TakeErrors());

        run.Restart();
        Assert.False(one.IsDown);
    }
}
