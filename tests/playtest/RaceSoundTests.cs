using Playtest;

namespace Tests;

/// <summary>What comes out of the speakers in a race of twenty cars.</summary>
public class RaceSoundTests
{
    const int Stage = 935, Rivals = 19;

    /// <summary>From the countdown, through the crush of the start, into the first glide.</summary>
    const int Seconds = 16;

    /// <summary>Above this the mixer starts to bend the wave.</summary>
    const float Undistorted = 0.7f;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_race_is_never_silent_and_does_not_overload_the_mixer(float music, float effects)
    {
        var samples = Record(music, effects);

        Assert.All(samples.Chunk(2 * AudioClip.SampleRate), second => Assert.InRange(Loudness(second), 0.01, 0.2));
        Assert.InRange(samples.Count(sample => MathF.Abs(sample) > Undistorted), 0, samples.Count / 10_000);
    }

    [Fact]
    public void With_both_switches_off_nothing_is_heard() => Assert.InRange(Record(music: 0, effects: 0).Max(MathF.Abs), 0, 0.0001f);

    static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    static List<float> Record(float music, float effects)
    {
        var options = new PlayOptions().OnStage(Stage, Rivals);
        using var game = new GameDriver(options with { Prepare = options.Prepare + RaceSound.Switches(music, effects) });
        var samples = RaceSound.Record(game, Seconds);
        Assert.Empty(game.Errors);
        return samples;
    }
}
