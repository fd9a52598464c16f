namespace Corvaly;

/// <summary>The address of a clip, and the volume scale it is played at.</summary>
public sealed record AudioData(string AssetRef, float Volume);

/// <summary>The address of a mixer, and the music and effects that go through it. An id is an index into its list.</summary>
public sealed record DefaultAudioMaster(string MixerReference, IReadOnlyList<AudioData> BGMs, IReadOnlyList<AudioData> SEs)
{
    public int BGMCount => BGMs.Count;
    public int SECount => SEs.Count;
}
