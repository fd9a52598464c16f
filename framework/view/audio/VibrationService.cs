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
[SideShow("vibration")]
public sealed class VibrationService : Service<VibrationService>
{
    const float BuzzSeconds = 0.4f;
    const float TickSeconds = 0.012f;

    static readonly SideShowBoundary Buzz = SideShowAttribute.Of<VibrationService>();

    public void Vibrate(VibrationType type) => Buzz.Do(() =>
    {
        if (!ServiceLocator.Get<VibrationSettingsService>().IsVibrationEnabled()) return;
        Phone.Vibrator.Vibrate(type == VibrationType.Normal ? BuzzSeconds : TickSeconds);
    });
}

/// <summary>The user's vibration switch.</summary>
[SideShow("vibration switch")]
public sealed class VibrationSettingsService : Service<VibrationSettingsService>
{
    const string Key = "corvaly_av_vibration";

    static readonly SideShowBoundary Switch = SideShowAttribute.Of<VibrationSettingsService>();

    /// <summary>On, as it starts, if the switch cannot be read.</summary>
    public bool IsVibrationEnabled() => Switch.Ask(() => Preferences.GetInt(Key, 1) == 1, true);

    public void SetVibrationEnabled(bool enabled) => Switch.Do(() => Preferences.SetInt(Key, enabled ? 1 : 0));
}
