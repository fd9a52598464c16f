using Device;

namespace Corvaly;

public enum VibrationType
{
    Normal,
    Short,
    ImpactLight,
    ImpactMedium,
    ImpactHeavy,
    NotificationSuccess,
    NotificationWarning,
    NotificationError,
    Selection,
}

/// <summary>Vibrates the device, unless the user has switched that off. A vibration that fails is not felt: the game goes on.</summary>
public sealed class VibrationService : Service<VibrationService>
{
    const float BuzzSeconds = 0.4f;
    const float TickSeconds = 0.012f;

    static readonly SideShow Buzz = new("vibration");

    public void Vibrate(VibrationType type) => Buzz.Do(() =>
    {
        if (!ServiceLocator.Get<VibrationSettingsService>().IsVibrationEnabled()) return;
        Phone.Vibrator.Vibrate(type == VibrationType.Normal ? BuzzSeconds : TickSeconds);
    });
}

/// <summary>The user's vibration switch.</summary>
public sealed class VibrationSettingsService : Service<VibrationSettingsService>
{
    const string Key = "corvaly_av_vibration";

    public bool IsVibrationEnabled() => Preferences.GetInt(Key, 1) == 1;

    public void SetVibrationEnabled(bool enabled) => Preferences.SetInt(Key, enabled ? 1 : 0);
}
