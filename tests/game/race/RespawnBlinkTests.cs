using App;

namespace Tests;

public class RespawnBlinkTests
{
    const double HalfPeriodSeconds = 0.3, BlinkingSeconds = 1.5;

    /// <summary>A frame that ends within this of a half-period's end reaches it: sums of frame lengths stray by rounding.</summary>
    const double Rounding = 1e-4;

    /// <summary>
    /// A respawned car's blink: dark through the second and fourth half-periods of 0.3 s, and over, visible, in the first
    /// frame that reaches 1.5 s, however long or uneven its frames. The frame rates of each case are taken in turn.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(120)]
    [InlineData(144)] // 0.3 s is not a whole number of frames
    [InlineData(10)] // the longest frame the loop gives
    [InlineData(60, 30)] // every other frame late
    [InlineData(55, 35, 70)]
    [InlineData(60, 60, 60, 24, 144)]
    public void The_blink_is_dark_in_its_second_and_fourth_half_periods_and_over_in_the_frame_that_reaches_its_length(
        params int[] framesPerSecond)
    {
        using var run = new TestRun();
        var body = new Template(() => new SceneObject("Car").With(new MeshRenderer(), new FlashBody())).Instantiate();
        var (mesh, flash) = (body.Get<MeshRenderer>(), body.Get<FlashBody>());
        run.Frames();

        flash.FlashStart([mesh]);
        var (frame, seconds) = (0, 0.0);
        while (seconds < BlinkingSeconds - Rounding)
        {
            seconds += Step();
            var isDark = (int)((seconds + Rounding) / HalfPeriodSeconds) is 1 or 3;
            Assert.True(isDark == !mesh.Enabled, $"{(isDark ? "Drawn" : "Dark")} at {seconds:F4} s");
        }

        // Over, so another respawn blinks anew rather than being taken for the one that runs.
        flash.FlashStart([mesh]);
        var start = seconds;
        while (seconds - start < HalfPeriodSeconds - Rounding)
        {
            Assert.True(mesh.Enabled, $"Dark {seconds - start:F4} s into the next blink");
            seconds += Step();
        }
        Assert.False(mesh.Enabled, "The next blink did not go dark at the end of its first half-period.");

        double Step()
        {
            var length = 1f / framesPerSecond[frame++ % framesPerSecond.Length];
            GameLoop.Step(length);
            return length;
        }
    }
}
