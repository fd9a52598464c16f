using Device;

namespace Corvaly;

/// <summary>The user's volumes, each in 0..1. Storing one does not apply it; <see cref="AudioService"/> does that.</summary>
public sealed class AudioSettingsService : Service<AudioSettingsService>
{
    const string BgmKey = "corvaly_av_bgm";
    const string SeKey = "corvaly_av_se";

    public float GetBGMVolume() => Preferences.GetFloat(BgmKey, 1);

    public void SetBGMVolume(float volume) => Preferences.SetFloat(BgmKey, volume);

    public float GetSEVolume() => Preferences.GetFloat(SeKey, 1);

    public void SetSeVolume(float volume) => Preferences.SetFloat(SeKey, volume);
}
