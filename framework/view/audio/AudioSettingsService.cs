using Device;

namespace Corvaly;

/// <summary>
/// The user's volumes, each in 0..1. Storing one does not apply it; <see cref="AudioService"/> does that. Volumes that
/// cannot be read are full, as they start.
/// </summary>
[SideShow("sound settings")]
public sealed class AudioSettingsService : Service<AudioSettingsService>
{
    const string BgmKey = "corvaly_av_bgm";
    const string SeKey = "corvaly_av_se";
    const float FullVolume = 1;

    static readonly SideShowBoundary Volumes = SideShowAttribute.Of<AudioSettingsService>();

    public float GetBGMVolume() => Volumes.Ask(() => Preferences.GetFloat(BgmKey, FullVolume), FullVolume);

    public void SetBGMVolume(float volume) => Volumes.Do(() => Preferences.SetFloat(BgmKey, volume));

    public float GetSEVolume() => Volumes.Ask(() => Preferences.GetFloat(SeKey, FullVolume), FullVolume);

    public void SetSeVolume(float volume) => Volumes.Do(() => Preferences.SetFloat(SeKey, volume));
}
