namespace Desktop;

/// <summary>Carries samples from the game's thread to the sound card's, without either waiting for the other.</summary>
sealed class SampleQueue(int capacity)
{
    readonly float[] ring = new float[capacity];
    long put, taken;

    public int Capacity => ring.Length;
    public int Room => ring.Length - (int)(put - Volatile.Read(ref taken));

    /// <summary>At most <see cref="Room"/> samples.</summary>
    public void Put(ReadOnlySpan<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) ring[(put + i) % ring.Length] = samples[i];
        Volatile.Write(ref put, put + samples.Length);
    }

    /// <summary>What is missing is filled with silence.</summary>
    public void Take(Span<float> samples)
    {
        var count = (int)Math.Min(samples.Length, Volatile.Read(ref put) - taken);
        for (var i = 0; i < count; i++) samples[i] = ring[(taken + i) % ring.Length];
        samples[count..].Clear();
        Volatile.Write(ref taken, taken + count);
    }
}
