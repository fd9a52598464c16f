namespace Tests;

/// <summary>The engine's wait for a condition: it acts once, in the first frame in which the condition holds.</summary>
public sealed class OnceTests
{
    /// <param name="readings">The condition frame by frame: '.' does not hold, '+' holds, '!' throws.</param>
    /// <param name="reads">How often the condition is read: never again once it has held, thrown or lost its owner.</param>
    [Theory]
    [InlineData("..+++.", false, 1, 0, 3)]
    [InlineData("...++.", true, 0, 0, 3)]
    [InlineData("!!!!!!", false, 0, 1, 1)]
    [InlineData(".!++++", false, 0, 1, 2)]
    public void A_wait_acts_once_when_its_condition_first_holds_and_ends_at_a_condition_that_throws(
        string readings, bool isOwnerDestroyed, int acts, int errors, int reads)
    {
        using var run = new TestRun();
        var owner = SceneObject.Spawn("owner");
        var (read, acted) = (0, 0);
        owner.Once(Holds, () => acted++);
        run.Frames(2);
        if (isOwnerDestroyed) owner.Destroy();
        run.Frames(readings.Length);

        Assert.Equal((acts, errors, reads), (acted, run.TakeErrors().Count, read));

        bool Holds() => readings[read++] switch
        {
            '+' => true,
            '!' => throw new InvalidOperationException("unreadable"),
            _ => false,
        };
    }
}
