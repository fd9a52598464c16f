/*
 * Hands a message to the phone's notification system for a moment counted in seconds from now,
 * through one channel whose id registering and sending share.
 */
using Device;

namespace Corvaly;

public interface LocalNotificationServiceImpl
{
    void RegisterSettings();

    void SetLocalNotification(string message, int fireDelay);

    void ClearAllLocalNotifications();
}

public sealed class LocalNotificationServiceImplAndroid : LocalNotificationServiceImpl
{
    public const string DefaultChannelId = "local_notification", DefaultChannelName = "Information";

    public void RegisterSettings() =>
        Phone.Notifications.RegisterChannel(new(DefaultChannelId, DefaultChannelName, "test", NotificationImportance.High));

    /// <summary>
    /// A delay of 3600 at 12:00 local time becomes 13:00. The sign is not checked here;
    /// LocalNotificationService drops negative delays before it calls.
    /// </summary>
    public void SetLocalNotification(string message, int fireDelay) => Phone.Notifications.Send(
        new(message, Clock.Add(Clock.LocalNow, TimeSpan.FromSeconds(fireDelay)), "icon_small", "icon_large", BadgeNumber: 1), DefaultChannelId);

    public void ClearAllLocalNotifications()
    {
        Phone.Notifications.CancelScheduled();
        Phone.Notifications.CancelDisplayed();
    }
}
