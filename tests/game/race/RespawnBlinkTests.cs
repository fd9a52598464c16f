using App;

namespace Tests;

public class RespawnBlinkTests
{
    /// <summary>A respawned car's blink: dark from half-period 1 to 2 and 3 to 4, over after 5, whatever the frame rate.</summary>
    [Theory]
    [InlineData(60, 18)]
    [InlineData(30, 9)]
    [InlineData(50, 15)]
    [InlineData(120, 36)]
    [InlineData(144, 44)] // 0.3 s is not a whole number of frames: each half-period takes the next frame after it
    [InlineData(10, 3)] // the longest frame the loop gives
    public void The_blink_goes_dark_twice_and_is_over_after_five_half_periods(int framesPerSecond, int framesPerHalfPeriod)
    {
        using var run = new TestRun();
        var body = new Template(() => new SceneObject("Car").With(new MeshRenderer(), new FlashBody())).Instantiate();
        var (mesh, flash) = (body.Get<MeshRenderer>(), body.Get<FlashBody>());
        run.Frames();

        flash.FlashStart([mesh]);
        var frameSeconds = 1f / framesPerSecond;
        var dark = DarkFrames(frameSeconds, 5 * framesPerHalfPeriod);
        int[] expected = [.. Enumerable.Range(framesPerHalfPeriod, framesPerHalfPeriod),
            .. Enumerable.Range(3 * framesPerHalfPeriod, framesPerHalfPeriod)];
        Assert.Equal(expected, dark);

        // Over, so another respawn blinks anew rather than being taken for the one that runs.
        flash.FlashStart([mesh]);
        Assert.Equal(Enumerable.Range(framesPerHalfPeriod, framesPerHalfPeriod), DarkFrames(frameSeconds, 2 * framesPerHalfPeriod));
        Assert.True(mesh.Enabled);

        // The frames, counted from 1, at whose end the car is not drawn.
        List<int> DarkFrames(float seconds, int count)
        {
            List<int> frames = [];
            for (var frame = 1; frame <= count; frame++)
            {
                GameLoop.Step(seconds);
                if (!mesh.Enabled) frames.Add(frame);
            }
            return frames;
        }
    }
}
