/*
 * Answers two separate questions: whether the user wants notifications, which is a stored setting,
 * and whether the device allows them, which is asked through the implementation interface.
 * LocalNotificationService schedules its reminders only when both answers are yes.
 */
using Device;

namespace Corvaly;

public interface NotificationServiceImpl
{
    bool IsPushNotificationEnabledForDevice();
}

public sealed class NotificationServiceImplAndroid : NotificationServiceImpl
{
    public bool IsPushNotificationEnabledForDevice() => Phone.Notifications.IsAllowed;
}

/// <summary>The user's notification switch and the device's permission.</summary>
public sealed class NotificationService : Service<NotificationService>
{
    readonly NotificationServiceImpl impl = new NotificationServiceImplAndroid();

    static SettingsService Settings => ServiceLocator.Get<SettingsService>();

    /// <summary>
    /// Counts as switched on until a choice has been stored.
    /// </summary>
    public bool IsNotificationEnabledForApp() => Settings.GetBool(SettingsKey.NotificationEnabled, true);

    public void SetNotificationEnabledForApp(bool enabled) => Settings.SetBool(SettingsKey.NotificationEnabled, enabled);

    public bool IsNotificationEnabledForDevice() => impl.IsPushNotificationEnabledForDevice();
}
