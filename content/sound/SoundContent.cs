/*
 * Registers two audio masters, with their mixers and clips, as assets under fixed addresses.
 * Register sorts the clips into lists, RegisterMaster turns each list into entries through Add,
 * and the order of the entries becomes the ids. Nothing else ties an id to its clip here, so
 * reordering a list changes what an id plays.
 */
using Corvaly;

namespace Content;

/// <summary>The two audio masters: the game's and the framework's. A clip's place in its list is the id it is played by.</summary>
public static class SoundContent
{
    const float MusicVolume = 0.5f, EffectVolume = 0.6f;

    public static void Register()
    {
        AudioClip[] ofRace =
            [Sounds.Collision, Sounds.GoalSuccess, Sounds.GoalFailure, Sounds.Fall, Sounds.CountDown, Sounds.StartHorn];
        // These come after the six race sounds in the game's master but alone in the framework's,
        // so DialogClose stands at index 6 there and at 0 here.
        AudioClip[] ofButtons = [Sounds.DialogClose, Sounds.DialogOpen, Sounds.Tap];
        RegisterMaster(DefaultAudioLoader.DefaultMasterAddress, "Audio/Mixer", [Sounds.Music], [.. ofRace, .. ofButtons]);
        RegisterMaster(AudioService.PackageCommonMasterAddress, "Audio/PackageCommonMixer", [], ofButtons);
    }

    static void RegisterMaster(string address, string mixerAddress, AudioClip[] music, AudioClip[] effects)
    {
        var master = new DefaultAudioMaster(
            mixerAddress, [.. music.Select(clip => Add(clip, MusicVolume))], [.. effects.Select(clip => Add(clip, EffectVolume))]);
        Assets.Register(address, () => master);
        Assets.Register(mixerAddress, () => new AudioMixer(
            (AudioService.BGMMixerGroupPath, AudioService.BGMVolumeParameterName),
            (AudioService.SEMixerGroupPath, AudioService.SEVolumeParameterName)));
    }

    static AudioData Add(AudioClip clip, float volume)
    {
        var entry = new AudioData($"Audio/{clip.Name}", volume);
        Assets.Register(entry.AssetRef, () => clip);
        return entry;
    }
}
