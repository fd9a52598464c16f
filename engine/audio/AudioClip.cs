namespace Engine;

/// <summary>A mono sound, made when it is first heard, so that a run without sound output never pays for it.</summary>
public sealed class AudioClip(string name, float seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;
    public float Seconds => seconds;
    public float[] Samples => samples.Value;

    public override string ToString() => name;
}

/// <summary>Named levels in decibels, each of which governs one group of sources.</summary>
public sealed class AudioMixer(params (string Path, string Parameter)[] groups)
{
    public IReadOnlyList<MixerGroup> Groups { get; } = [.. groups.Select(group => new MixerGroup(group.Path, group.Parameter))];

    public MixerGroup Group(string path) => Groups.Single(group => group.Path == path);

    public void SetDecibels(string parameter, float decibels) =>
        Groups.Single(group => group.Parameter == parameter).Decibels = decibels;
}

public sealed class MixerGroup(string path, string parameter)
{
    /// <summary>This level and any below it is silence.</summary>
    const float SilentDecibels = -80;

    public string Path => path;
    public string Parameter => parameter;
    public float Decibels { get; internal set; }
    public float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
