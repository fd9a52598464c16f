/*
 * Connects the on/off cells for sound, vibration and notifications to the services behind them.
 * The inherited OnCreate subscribes to the button and then calls SetDefault, which puts the stored
 * state into button.IsOn. A change reaches OnToggled, which first reports the EntryKey through the
 * base class and then hands the new state to a service. VolumeSetting does this for both volumes
 * and leaves it to its subclasses to say which one is read and written.
 */
namespace Corvaly;

/// <summary>A switch for a volume: any stored volume above none shows as on, and on is full volume.</summary>
public abstract class VolumeSetting : SettingsToggleContent
{
    public const float VolumeDefault = 1;

    protected static AudioService Audio => ServiceLocator.Get<AudioService>();
    protected static AudioSettingsService AudioSettings => ServiceLocator.Get<AudioSettingsService>();

    protected abstract float StoredVolume { get; }

    protected abstract void ApplyAndStore(float volume);

    protected override void SetDefault() => SetDefaultAsFloat(VolumeDefault);

    /// <summary>
    /// The argument goes unused: the inherited test for equality with the default would show a
    /// stored 0.4 as off, whereas here 0.4 is above 0 and shows as on.
    /// </summary>
    protected override void SetDefaultAsFloat(float defaultValue) => button.IsOn = StoredVolume > 0;

    protected override void OnToggled(bool enabled)
    {
        base.OnToggled(enabled);
        // Only 1 or 0 is passed on, so a stored 0.4 that is switched off and on again comes back
        // as 1.
        ApplyAndStore(enabled ? VolumeDefault : 0);
    }
}

public sealed class BGMSetting : VolumeSetting
{
    public override string EntryKey => nameof(UserSettingsDialog.Type.BGM);

    protected override float StoredVolume => AudioSettings.GetBGMVolume();

    protected override void ApplyAndStore(float volume)
    {
        Audio.SetBGMVolume(volume);
        AudioSettings.SetBGMVolume(volume);
    }
}

public sealed class SESetting : VolumeSetting
{
    public override string EntryKey => nameof(UserSettingsDialog.Type.SE);

    protected override float StoredVolume => AudioSettings.GetSEVolume();

    protected override void ApplyAndStore(float volume)
    {
        Audio.SetSEVolume(volume);
        AudioSettings.SetSeVolume(volume);
    }
}

public sealed class VibrationSetting : SettingsToggleContent
{
    public override string EntryKey => nameof(UserSettingsDialog.Type.Vibrate);

    /// <summary>
    /// This cell has no SettingKey, for which the inherited version would show on whatever is
    /// stored, so the state comes from the service that OnToggled writes to.
    /// </summary>
    protected override void SetDefaultAsBool() => button.IsOn = ServiceLocator.Get<VibrationSettingsService>().IsVibrationEnabled();

    protected override void OnToggled(bool enabled)
    {
        base.OnToggled(enabled);
        ServiceLocator.Get<VibrationSettingsService>().SetVibrationEnabled(enabled);
    }
}

public sealed class PushNotificationSetting : SettingsToggleContent
{
    public override string EntryKey => nameof(UserSettingsDialog.Type.PushNotifications);
    /// <summary>
    /// The inherited SetDefaultAsBool reads the switch's state under this key, with on as the
    /// default.
    /// </summary>
    public override SettingsKey? SettingKey => SettingsKey.NotificationEnabled;

    protected override void OnToggled(bool enabled)
    {
        base.OnToggled(enabled);
        ServiceLocator.Get<NotificationService>().SetNotificationEnabledForApp(enabled);
    }
}
