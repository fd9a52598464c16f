namespace Content;

/// <summary>The makings of every sound: waves, envelopes and noise, as functions of seconds.</summary>
static class Synth
{
    const float Rate = AudioClip.SampleRate;

    /// <summary>Both ends of a sound fade over this long, so that it starts and stops without a click.</summary>
    const float EdgeSeconds = 0.003f;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A wave that follows a pitch in hertz and a loudness, both over time.</summary>
    public static float[] Tone(float seconds, Func<float, float> wave, Func<float, float> hertz, Func<float, float> loudness)
    {
        var phase = 0f;
        return Shaped(seconds, loudness, t => wave(phase = (phase + hertz(t) / Rate) % 1));
    }

    /// <summary>Noise through a resonant band around a pitch; the larger <paramref name="sharpness"/>, the more it whistles.</summary>
    public static float[] Noise(float seconds, Func<float, float> hertz, float sharpness, Func<float, float> loudness)
    {
        var random = new Random(1);
        var (low, band) = (0f, 0f);
        return Shaped(seconds, loudness, t =>
        {
            var tuning = 2 * MathF.Sin(MathF.PI * hertz(t) / Rate);
            low += tuning * band;
            band += tuning * (2 * random.NextSingle() - 1 - low - band / sharpness);
            return band / MathF.Sqrt(sharpness * tuning) * 0.6f;
        });
    }

    public static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);

    /// <summary>Bright and reedy, yet made of few enough overtones not to turn harsh.</summary>
    public static float Brass(float phase) =>
        (Sine(phase) + Sine(2 * phase) / 2 + Sine(3 * phase) / 3 + Sine(4 * phase) / 5 + Sine(5 * phase) / 8) / 1.5f;

    public static float Hollow(float phase) => Sine(phase) + Sine(3 * phase) / 5 + Sine(5 * phase) / 14;

    /// <summary>Falls to a third in every <paramref name="seconds"/>.</summary>
    public static Func<float, float> Decay(float seconds) => t => MathF.Exp(-t / seconds);

    public static Func<float, float> Held(float seconds, float release) =>
        t => Maths.Clamp01(t / 0.012f) * Maths.Clamp01((seconds - t) / release);

    public static Func<float, float> Glide(float from, float to, float seconds) => t => to + (from - to) * MathF.Exp(-t / seconds);

    /// <summary>Adds a sound to a track. What runs over the end comes round to the start, so a loop has no seam.</summary>
    public static float[] With(this float[] track, float[] sound, float atSeconds = 0, float gain = 1)
    {
        var index = (int)(atSeconds * Rate) % track.Length;
        foreach (var sample in sound)
        {
            track[index] += sample * gain;
            if (++index == track.Length) index = 0;
        }
        return track;
    }

    public static float[] PeakingAt(this float[] track, float peak)
    {
        var gain = peak / track.Max(MathF.Abs);
        foreach (ref var sample in track.AsSpan()) sample *= gain;
        return track;
    }

    static float[] Shaped(float seconds, Func<float, float> loudness, Func<float, float> signal)
    {
        var samples = Silence(seconds);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / Rate;
            samples[i] = signal(t) * loudness(t) * Maths.Clamp01(MathF.Min(t, seconds - t) / EdgeSeconds);
        }
        return samples;
    }
}
