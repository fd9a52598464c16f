namespace Corvaly;

public sealed class BGMSetting : SettingsToggleContent
{
    public const float VolumeDefault = 1;

    public override string EntryKey => nameof(UserSettingsDialog.Type.BGM);

    protected override void SetDefault() => SetDefaultAsFloat(VolumeDefault);

    protected override void SetDefaultAsFloat(float defaultValue) =>
        button.IsOn = ServiceLocator.Get<AudioSettingsService>().GetBGMVolume() > 0;

    protected override void OnToggled(bool enabled)
    {
        base.OnToggled(enabled);
        var volume = enabled ? VolumeDefault : 0;
        ServiceLocator.Get<AudioService>().SetBGMVolume(volume);
        ServiceLocator.Get<AudioSettingsService>().SetBGMVolume(volume);
    }
}

public sealed class SESetting : SettingsToggleContent
{
    public const float VolumeDefault = 1;

    public override string EntryKey => nameof(UserSettingsDialog.Type.SE);

    protected override void SetDefault() => SetDefaultAsFloat(VolumeDefault);

    protected override void SetDefaultAsFloat(float defaultValue) =>
        button.IsOn = ServiceLocator.Get<AudioSettingsService>().GetSEVolume() > 0;

    protected override void OnToggled(bool enabled)
    {
        base.OnToggled(enabled);
        var volume = enabled ? VolumeDefault : 0;
        ServiceLocator.Get<AudioService>().SetSEVolume(volume);
        ServiceLocator.Get<AudioSettingsService>().SetSeVolume(volume);
    }
}

public sealed class VibrationSetting : SettingsToggleContent
{
    public override string EntryKey => nameof(UserSettingsDialog.Type.Vibrate);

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
    public override SettingsKey? SettingKey => SettingsKey.NotificationEnabled;

    protected override void OnToggled(bool enabled)
    {
        base.OnToggled(enabled);
        ServiceLocator.Get<NotificationService>().SetNotificationEnabledForApp(enabled);
    }
}
