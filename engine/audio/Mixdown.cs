namespace Engine;

/// <summary>Everything that sounds, mixed to stereo at <see cref="AudioClip.SampleRate"/>. The host pulls it each frame.</summary>
public static class Mixdown
{
    /// <summary>Only the loudest are mixed; twenty cars have eighty loops between them.</summary>
    const int MaxVoices = 24;
    const int MaxOneShots = 12;
    const float Inaudible = 0.002f;

    /// <summary>Above this level the mix is bent smoothly towards <see cref="Ceiling"/> instead of clipping.</summary>
    const float Knee = 0.7f;
    const float Ceiling = 0.98f;

    static readonly PerRun<List<(Voice Voice, MixerGroup? Group, float Volume)>> oneShots = new(() => []);
    static readonly List<Voice> voices = [];

    /// <summary>Overwrites <paramref name="stereo"/> with the next samples, left and right in turn.</summary>
    public static void Fill(Span<float> stereo)
    {
        stereo.Clear();
        GatherVoices();
        for (var i = 0; i < voices.Count; i++)
        {
            if (i < MaxVoices && voices[i].Loudness > Inaudible) voices[i].MixInto(stereo);
            else voices[i].Skip(stereo.Length / 2);
        }
        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
        }
    }

    internal static void AddOneShot(AudioClip clip, MixerGroup? group, float volume)
    {
        if (oneShots.Value.Count == MaxOneShots) oneShots.Value.RemoveAt(0);
        oneShots.Value.Add((new() { Clip = clip }, group, volume));
    }

    static void GatherVoices()
    {
        voices.Clear();
        var listener = Camera.Main?.Object;
        foreach (var source in AudioSource.Running)
        {
            if (source.IsPlaying) voices.Add(source.HeardBy(listener));
        }
        oneShots.Value.RemoveAll(static shot => shot.Voice.Cursor >= shot.Voice.Clip.Seconds * AudioClip.SampleRate - 1);
        foreach (var (voice, group, volume) in oneShots.Value)
        {
            voice.Loudness = volume * (group?.Gain ?? 1);
            voices.Add(voice);
        }
        voices.Sort(static (a, b) => b.Loudness.CompareTo(a.Loudness));
    }
}
