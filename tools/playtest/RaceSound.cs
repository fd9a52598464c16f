using Corvaly;

namespace Playtest;

/// <summary>What comes out of the speakers while a race is driven, mixed as the sound card would pull it.</summary>
public static class RaceSound
{
    const int Channels = 2, BitsPerSample = 16, BytesPerSample = BitsPerSample / 8;

    /// <summary>The bytes of the file's header that its length counts in.</summary>
    const int CountedHeaderBytes = 36;

    /// <summary>What one file can hold: its lengths are 32-bit numbers.</summary>
    public const int LongestSeconds = (int.MaxValue - CountedHeaderBytes) / (Channels * BytesPerSample * AudioClip.SampleRate);

    /// <summary>Interleaved stereo from the countdown on, with the music and effects switches set as given.</summary>
    public static List<float> Record(GameDriver game, double seconds)
    {
        var career = new Career(game);
        var (samples, frame) = (new List<float>(), new float[Channels * (int)MathF.Round(AudioClip.SampleRate * SteppedRun.FrameSeconds)]);
        career.Start();
        career.DriveUntil(() =>
        {
            Mixdown.Fill(frame);
            samples.AddRange(frame);
            return samples.Count >= seconds * Channels * AudioClip.SampleRate;
        }, "the recording to end");
        return samples;
    }

    /// <summary>Seeds the two switches of the settings screen, as <see cref="PlayOptions.Prepare"/>.</summary>
    public static Action Switches(float music, float effects) => () =>
    {
        ServiceLocator.Get<AudioSettingsService>().SetBGMVolume(music);
        ServiceLocator.Get<AudioSettingsService>().SetSeVolume(effects);
    };

    /// <summary>Writes 16-bit stereo PCM, which every sound tool reads.</summary>
    public static void WriteWav(string path, IReadOnlyList<float> samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Count * BytesPerSample;
        writer.Write("RIFF"u8);
        writer.Write(CountedHeaderBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write((short)BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples) writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
