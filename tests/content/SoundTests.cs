/*
 * Finds the public AudioClip properties of Sounds by reflection, so a new sound is tested without
 * being listed here.
 */
using Content;

namespace Tests;

public sealed class SoundTests
{
    public static TheoryData<string> Clips => [.. typeof(Sounds).GetProperties().Where(each => each.PropertyType == typeof(AudioClip)).Select(each => each.Name)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_sound_is_audible_unclipped_and_has_no_jump_where_it_ends_or_loops(string name)
    {
        var samples = ((AudioClip)typeof(Sounds).GetProperty(name)!.GetValue(null)!).Samples;
        var largestStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

        Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.9f);
        // A loop steps from the last sample to the first, so that step may not exceed the largest
        // within the clip.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
    }
}
