using Corvaly;

namespace Content;

/// <summary>The two audio masters: the game's and the framework's. A clip's place in its list is the id it is played by.</summary>
public static class SoundContent
{
    public static void Register()
    {
        RegisterMaster(DefaultAudioLoader.DefaultMasterAddress, "Audio/Mixer",
            music: [Add(Silence("Theme"), 0.5f)],
            effects:
            [
                Add(Silence("Collision")),
                Add(Silence("GoalSuccess")),
                Add(Silence("GoalFailure")),
                Add(Silence("Fall")),
                Add(Silence("CountDown")),
                Add(Silence("StartHorn")),
                Add(Silence("WindowClose")),
                Add(Silence("WindowOpen")),
                Add(Silence("Tap")),
            ]);
        RegisterMaster(AudioService.PackageCommonMasterAddress, "Audio/PackageCommonMixer",
            music: [],
            effects: [Add(Silence("SlideDown")), Add(Silence("SlideUp")), Add(Silence("Click"))]);
    }

    static AudioClip Silence(string name) => new(name, 0.1f, () => new float[AudioClip.SampleRate / 10]);

    static AudioData Add(AudioClip clip, float volume = 1)
    {
        var entry = new AudioData($"Audio/{clip.Name}", volume);
        Assets.Register(entry.AssetRef, () => clip);
        return entry;
    }

    static void RegisterMaster(string address, string mixerAddress, AudioData[] music, AudioData[] effects)
    {
        Assets.Register(address, () => new DefaultAudioMaster(mixerAddress, music, effects));
        Assets.Register(mixerAddress, () => new AudioMixer(
            (AudioService.BGMMixerGroupPath, AudioService.BGMVolumeParameterName),
            (AudioService.SEMixerGroupPath, AudioService.SEVolumeParameterName)));
    }
}
