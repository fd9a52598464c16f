/*
 * Checks music cross-fades, sound effects around a failed start, and the stored vibration switch.
 * Each test starts a TestRun; StartAudio then registers the sounds before initialising and
 * preloading, and run.Calls shows what reached the device.
 */
using Content;
using Corvaly;
using Device;

namespace Tests;

public class AudioServiceTests
{
    static AudioService Audio => ServiceLocator.Get<AudioService>();

    [Fact]
    public void A_change_of_music_fades_out_over_the_first_half_and_in_over_the_second()
    {
        using var run = new TestRun();
        StartAudio(run);
        Audio.PlayBGM(Sounds.Music, 0.8f, 0);
        var old = Audio.BGMMainSource;
        Assert.Equal(0.8f, old.Volume);

        Audio.PlayBGM(Sounds.Wind, 0.5f, 3);
        // Of the 3 second change, 1.5 belong to the fade-out. At 1.4 the old source still plays
        // and the new one is at 0; at 3.1 the change is over.
        run.Seconds(1.4);
        Assert.Equal((true, 0), (old.IsPlaying, Audio.BGMMainSource.Volume));
        run.Seconds(1.7);
        Assert.Equal((false, 0.5f), (old.IsPlaying, Audio.BGMMainSource.Volume));
    }

    [Fact]
    public void A_failed_start_is_silent_and_the_next_one_applies_the_stored_volumes()
    {
        using var run = new TestRun();
        ServiceLocator.Get<AudioSettingsService>().SetSeVolume(0);
        // The sounds are not registered yet, so this start fails.
        Assert.Throws<AssetException>(() => run.Await(Audio.InitializeAsync(new DefaultAudioLoader())));
        Audio.PlaySE(0);

        StartAudio(run);
        Audio.PlaySE(99);
        Audio.PlaySE(5);
        // Only index 5 sounds: index 0 came before a successful start, and 99 has no sound.
        Assert.Equal([$"sound.se({Sounds.StartHorn.Name})"], run.Calls);
        Assert.Equal((0, 1), (Audio.SESource.Group!.Gain, Audio.BGMMainSource.Group!.Gain));
    }

    /// <summary>
    /// Null leaves the key unstored, which counts as on.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void Vibration_is_on_unless_something_other_than_one_is_stored(int? stored, int calls)
    {
        using var run = new TestRun();
        if (stored is { } value) Preferences.SetInt("corvaly_av_vibration", value);
        ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.Selection);
        Assert.Equal(calls, run.Calls.Count);
    }

    static void StartAudio(TestRun run)
    {
        SoundContent.Register();
        run.Await(Audio.InitializeAsync(new DefaultAudioLoader()));
        run.Await(Audio.PreloadAllAudiosAsync());
    }
}
