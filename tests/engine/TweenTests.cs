/*
 * Checks tweens by running frames and reading the object they move: when start values are read,
 * where a tween ends, and what becomes of it when its target goes or it loops without end.
 */
namespace Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_sequence_reads_start_values_in_turn_and_ends_exactly_even_on_a_hidden_object()
    {
        using var run = new TestRun();
        var box = SceneObject.Spawn("box");
        box.Active = false;
        var seenBetween = 0f;
        var sequence = Tween.Sequence()
            .Append(box.TweenLocalPosition(Axis.X, 0.7f, 0.3f))
            .InsertCallback(0.3f, () => seenBetween = box.LocalPosition.X)
            .Append(box.TweenLocalPosition(Axis.X, 0.1f, 1).WithEase(Ease.Linear))
            .Append(box.TweenScale(3, 0));

        run.Seconds(0.8);
        // 0.5 s into the second slide: 0.7 - 0.6 * 0.5 = 0.4. Had its start been read when the
        // sequence was built, at x = 0, this would be 0.05.
        Assert.Equal(0.4f, box.LocalPosition.X, 0.02f);
        Assert.Equal(Vector3.One, box.LocalScale);
        run.Await(sequence.AsTask());

        Assert.Equal((0.7f, 0.1f, 3f), (seenBetween, box.LocalPosition.X, box.LocalScale.X));
    }

    [Fact]
    public void A_tween_dies_quietly_with_its_target()
    {
        using var run = new TestRun();
        var box = SceneObject.Spawn("box");
        var completed = false;
        var slide = box.TweenPosition(Vector3.One, 1).OnComplete(() => completed = true).AsTask();

        box.Destroy();
        run.Frames(2);

        // Whoever awaits the tween is let go without an error, but the completion callback stays
        // out.
        Assert.True(slide.IsCompletedSuccessfully);
        Assert.False(completed);
    }

    [Fact]
    public void An_endless_turn_keeps_going_past_a_full_circle()
    {
        using var run = new TestRun();
        var box = SceneObject.Spawn("box");
        box.TweenTurnBy(new(0, 100, 0), 1).WithEase(Ease.Linear).Looping(style: LoopStyle.Incremental);

        run.Seconds(4.5);

        // 4.5 turns of 100 degrees make 450, which is 90 past the full circle. Starting each loop
        // afresh would give 50.
        Assert.Equal(90, box.Euler.Y, 2f);
    }
}
