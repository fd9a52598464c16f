namespace Engine;

/// <summary>A clip on its way through the mix.</summary>
sealed class Voice
{
    public AudioClip Clip = null!;
    public double Cursor;
    public float Speed = 1, Loudness, Pan;
    public bool Loops;

    Vector2 gains;

    /// <summary>Adds the next stretch to interleaved stereo, gliding to the new loudness so that a change does not click.</summary>
    public void MixInto(Span<float> stereo)
    {
        var samples = Clip.Samples;
        var target = Loudness * new Vector2(MathF.Min(1, 1 - Pan), MathF.Min(1, 1 + Pan));
        if (Cursor == 0) gains = target;
        var glide = (target - gains) / (stereo.Length / 2);
        for (var i = 0; i < stereo.Length && samples.Length > 0; i += 2, Cursor += Speed, gains += glide)
        {
            if (Cursor >= samples.Length && !Loops) return;
            if (Cursor >= samples.Length) Cursor %= samples.Length;
            var index = (int)Cursor;
            var sample = float.Lerp(samples[index], samples[index + 1 < samples.Length ? index + 1 : 0], (float)(Cursor - index));
            stereo[i] += sample * gains.X;
            stereo[i + 1] += sample * gains.Y;
        }
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(int sampleCount) => (Cursor, gains) = (Cursor + sampleCount * Speed, Vector2.Zero);
}
