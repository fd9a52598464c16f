/*
 * Routes music through two sources that take turns in cross-fades, and effects through a third.
 * InitializeAsync has to finish first: it loads the mixers, creates the sources and applies the
 * stored volumes, and until then play, pause and resume calls do nothing. Clips come from the
 * game's loader or the framework's, by id. Playing and volume calls run inside the Sound boundary,
 * whereas initialising and preloading do not, so their failures reach the caller.
 */
using Device;

namespace Corvaly;

/// <summary>The ids of the framework's own sound effects.</summary>
public static class PackageCommonSE
{
    public const int DialogClose = 0, DialogOpen = 1, Click = 2;
}

/// <summary>
/// Plays music and effects by id, from the game's loader and the framework's. It is silent until initialised, and a sound
/// that fails is not heard: the game goes on.
/// </summary>
[SideShow("sound")]
public sealed class AudioService : Service<AudioService>
{
    static readonly SideShowBoundary Sound = SideShowAttribute.Of<AudioService>();

    public const string PackageCommonMasterAddress =
        "Packages/com.corvaly.av/Runtime/Audio/AutoRegistered/Master/PackageCommonAudioMaster.asset";
    /// <summary>
    /// Looked up in whichever mixer is chosen, so a game's own mixer needs the same groups.
    /// </summary>
    public const string BGMMixerGroupPath = "Master/BGM", SEMixerGroupPath = "Master/SE";
    public const string BGMVolumeParameterName = "BGMVolume", SEVolumeParameterName = "SEVolume";

    /// <summary>-80 dB, which the mixer takes for silence.</summary>
    const float LowestVolume = 0.0001f;
    const string JournalName = "sound";
    /// <summary>
    /// Cannot clash with an id from DefaultAudioMaster, since those are list indexes and start at
    /// 0.
    /// </summary>
    const int UnassignedLoopId = -1;

    bool isInitialized, isInitializing;

    public IAudioLoader? AudioLoader { get; set; }
    public IAudioLoader PackageCommonAudioLoader { get; } = new DefaultAudioLoader(PackageCommonMasterAddress);
    public AudioMixer? Mixer { get; set; }
    public AudioMixer? PackageCommonAudioMixer { get; set; }

    /// <summary>Carries the music that is playing or fading in. A cross-fade swaps it with <see cref="BGMSubSource"/>.</summary>
    public AudioSource BGMMainSource { get; private set; } = null!;
    public AudioSource BGMSubSource { get; private set; } = null!;
    public AudioSource SESource { get; private set; } = null!;
    public List<(int Id, AudioSource Source)> LoopSESources { get; } = [];

    /// <summary>
    /// 1 gives 0 dB, 0.5 about -6 dB, and 0 is raised to 0.0001 and gives -80 dB. Without the lower
    /// bound, 0 would give minus infinity.
    /// </summary>
    public static float VolumeToDecibel(float volume) => (float)(20 * Math.Log10(Math.Clamp(volume, LowestVolume, 1)));

    /// <summary>A call made while another runs only waits for that one.</summary>
    public async Task InitializeAsync(IAudioLoader? loader, CancellationToken ct = default)
    {
        if (isInitialized) return;
        if (isInitializing)
        {
            // The wait ends when the other call does, even if that one failed, so returning from
            // here does not prove that sound is ready. This call's loader is not used.
            await Wait.While(() => isInitializing, ct);
            return;
        }
        (isInitializing, AudioLoader) = (true, loader);
        try
        {
            if (loader is not null) Mixer = await loader.LoadMixerAsync(ct);
            PackageCommonAudioMixer = await PackageCommonAudioLoader.LoadMixerAsync(ct);
            // The game's mixer is preferred. The sources have to exist before the flag is set,
            // because the play methods use them without a null check.
            SetUpSources(Mixer ?? PackageCommonAudioMixer);
            isInitialized = true;
        }
        finally
        {
            // Cleared on failure too, which frees the waiting calls and lets a later call try
            // again.
            isInitializing = false;
        }
    }

    /// <summary>
    /// With a DefaultAudioLoader this finds nothing to load before InitializeAsync, which fills its
    /// master list.
    /// </summary>
    public Task PreloadAllAudiosAsync(CancellationToken ct = default) =>
        Task.WhenAll(AudioLoader?.PreloadAllAudiosAsync(ct) ?? Task.CompletedTask, PackageCommonAudioLoader.PreloadAllAudiosAsync(ct));

    public void PlayBGM(int id, float fadeDuration = 0) => Sound.Do(() =>
    {
        // An id that is unknown or not loaded yet leaves the current music playing.
        if (AudioLoader?.GetBGM(id) is { } clip) PlayBGM(clip, AudioLoader.GetBGMVolumeScale(id), fadeDuration);
    });

    /// <summary>Music that is playing fades out over the first half of the duration, and the new over the second.</summary>
    public void PlayBGM(AudioClip clip, float volume, float fadeDuration) => Sound.Do(() => CrossFade(clip, volume, fadeDuration));

    void CrossFade(AudioClip clip, float volume, float fadeDuration)
    {
        if (!isInitialized) return;
        Journal.Write(JournalName, "bgm", clip.Name);
        // With a duration of 2 and music playing, the old fades out for 1 second and the new fades
        // in for 1 after a delay of 1. With nothing playing, the new fades in over the full 2 at
        // once.
        var fadeOut = BGMMainSource.IsPlaying ? fadeDuration / 2 : 0;
        if (fadeOut > 0)
        {
            // Kept in a local because another cross-fade may swap the properties before the
            // fade-out completes.
            var old = BGMMainSource;
            (BGMMainSource, BGMSubSource) = (BGMSubSource, old);
            // A fade-in still running on the old source would compete with the fade-out for its
            // volume.
            Tween.KillAllOf(old);
            Fade(old, 0, fadeOut).OnComplete(() => Stop(old));
        }
        else
        {
            // Without a fade-out there is no swap, so what an earlier cross-fade left on the other
            // source is cut here.
            Stop(BGMSubSource);
        }
        // After a swap this source may still be fading out older music. That fade has to be
        // killed, or it would pull down the new clip's volume and then stop it.
        Stop(BGMMainSource);
        (BGMMainSource.Clip, BGMMainSource.Volume) = (clip, 0);
        // Starts at once at volume 0, so the clip is already running during the delay.
        BGMMainSource.Play();
        Fade(BGMMainSource, volume, fadeDuration - fadeOut).WithDelay(fadeOut);
    }

    public void PauseBGM() => Sound.Do(() =>
    {
        if (!isInitialized) return;
        Journal.Write(JournalName, "pause");
        BGMMainSource.Pause();
        // Music that is fading out is dropped, since ResumeBGM resumes only the main source.
        Stop(BGMSubSource);
    });

    public void ResumeBGM() => Sound.Do(() =>
    {
        if (!isInitialized) return;
        Journal.Write(JournalName, "resume");
        BGMMainSource.Resume();
    });

    public void PlaySE(int id) => Sound.Do(() => PlaySE(AudioLoader, id));

    /// <summary>By the ids of <see cref="PackageCommonSE"/>.</summary>
    public void PlayPackageCommonSE(int id) => Sound.Do(() => PlaySE(PackageCommonAudioLoader, id));

    public void SetBGMVolume(float volume) => Sound.Do(() => SetVolume(BGMVolumeParameterName, volume));

    public void SetSEVolume(float volume) => Sound.Do(() => SetVolume(SEVolumeParameterName, volume));

    static ValueTween<float> Fade(AudioSource source, float volume, float seconds) =>
        Tween.To(source, () => source.Volume, value => source.Volume = value, volume, seconds);

    static void Stop(AudioSource source)
    {
        Tween.KillAllOf(source);
        source.Stop();
        source.Clip = null;
    }

    void PlaySE(IAudioLoader? loader, int id)
    {
        // Effects are not loaded on demand: a clip that has not been loaded is skipped.
        if (!isInitialized || loader?.GetSE(id) is not { } clip) return;
        Journal.Write(JournalName, "se", clip.Name);
        SESource.PlayOneShot(clip, loader.GetSEVolumeScale(id));
    }

    void SetVolume(string parameter, float volume)
    {
        // Works without the initialised flag, so SetUpSources can apply volumes before the flag is
        // set.
        Mixer?.SetDecibels(parameter, VolumeToDecibel(volume));
        PackageCommonAudioMixer?.SetDecibels(parameter, VolumeToDecibel(volume));
    }

    void SetUpSources(AudioMixer mixer)
    {
        var holder = Scenes.Persistent.Add(new(ServiceLocator.GetKey<AudioService>()));
        var (music, effects) = (mixer.Group(BGMMixerGroupPath), mixer.Group(SEMixerGroupPath));
        BGMMainSource = holder.Add(new AudioSource { Group = music, Loops = true });
        BGMSubSource = holder.Add(new AudioSource { Group = music, Loops = true });
        SESource = holder.Add(new AudioSource { Group = effects });
        LoopSESources.Add((UnassignedLoopId, holder.Add(new AudioSource { Group = effects })));

        var settings = ServiceLocator.Get<AudioSettingsService>();
        // Reading the stored volumes does not apply them, so they are passed to the mixers here.
        SetBGMVolume(settings.GetBGMVolume());
        SetSEVolume(settings.GetSEVolume());
    }
}
