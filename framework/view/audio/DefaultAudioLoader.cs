/*
 * Maps ids to clips through a master list, where an id is an index. LoadMixerAsync has to run
 * first, because it fetches the master that the other calls read. The load methods then fill the
 * clip table, and the Get methods only look into it and start no load.
 */
namespace Corvaly;

/// <summary>Supplies a mixer and clips by id. A clip that is unknown or not loaded yet is null.</summary>
public interface IAudioLoader
{
    Task<AudioMixer> LoadMixerAsync(CancellationToken ct = default);

    Task PreloadAllAudiosAsync(CancellationToken ct = default);

    AudioClip? GetBGM(int id);

    float GetBGMVolumeScale(int id);

    AudioClip? GetSE(int id);

    float GetSEVolumeScale(int id);
}

/// <summary>Loads what a <see cref="DefaultAudioMaster"/> lists, and keeps it for the rest of the run.</summary>
public class DefaultAudioLoader(string? masterAddress = null) : IAudioLoader
{
    public const string DefaultMasterAddress = "Audio/AudioMaster";

    /// <summary>
    /// AudioData is a record and compares by value, so entries with the same address and volume
    /// share one clip.
    /// </summary>
    readonly Dictionary<AudioData, AudioClip> clips = [];
    /// <summary>
    /// Empty rather than null, so calls made before the master is loaded get null clips and zero
    /// scales.
    /// </summary>
    DefaultAudioMaster master = new("", [], []);

    public string MasterAddress { get; set; } = string.IsNullOrEmpty(masterAddress) ? DefaultMasterAddress : masterAddress;

    public Task<DefaultAudioMaster> LoadMasterAsync(CancellationToken ct = default) =>
        Assets.Load<DefaultAudioMaster>(MasterAddress).ReleasedIfCancelled(ct);

    public virtual async Task<AudioMixer> LoadMixerAsync(CancellationToken ct = default)
    {
        // Has to come first, because the master holds the mixer's address.
        master = await LoadMasterAsync(ct);
        return await Assets.Load<AudioMixer>(master.MixerReference).ReleasedIfCancelled(ct);
    }

    /// <summary>
    /// With 3 music entries, ids 0, 1 and 2 are loaded, alongside the effects.
    /// </summary>
    public virtual Task PreloadAllAudiosAsync(CancellationToken ct = default) =>
        Task.WhenAll(Enumerable.Range(0, master.BGMCount).Select(id => LoadBGMAsync(id, ct))
            .Concat(Enumerable.Range(0, master.SECount).Select(id => LoadSEAsync(id, ct))));

    /// <summary>
    /// An id that is negative or past the end becomes a null entry, and the result is null.
    /// </summary>
    public virtual Task<AudioClip?> LoadBGMAsync(int id, CancellationToken ct = default) =>
        LoadAsync(master.BGMs.ElementAtOrDefault(id), ct);

    public virtual Task<AudioClip?> LoadSEAsync(int id, CancellationToken ct = default) =>
        LoadAsync(master.SEs.ElementAtOrDefault(id), ct);

    public virtual AudioClip? GetBGM(int id) => Loaded(master.BGMs.ElementAtOrDefault(id));

    /// <summary>
    /// An unknown id gets scale 0, which is silence.
    /// </summary>
    public virtual float GetBGMVolumeScale(int id) => master.BGMs.ElementAtOrDefault(id)?.Volume ?? 0;

    public virtual AudioClip? GetSE(int id) => Loaded(master.SEs.ElementAtOrDefault(id));

    public virtual float GetSEVolumeScale(int id) => master.SEs.ElementAtOrDefault(id)?.Volume ?? 0;

    AudioClip? Loaded(AudioData? entry) => entry is null ? null : clips.GetValueOrDefault(entry);

    async Task<AudioClip?> LoadAsync(AudioData? entry, CancellationToken ct)
    {
        if (entry is not null && !clips.ContainsKey(entry)) clips[entry] = await Assets.Load<AudioClip>(entry.AssetRef);
        // The token is not passed to the clip's load, so a cancelled call still stores its clip
        // before it throws.
        ct.ThrowIfCancellationRequested();
        return Loaded(entry);
    }
}
