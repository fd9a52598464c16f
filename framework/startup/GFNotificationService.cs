namespace Corvaly;

/// <summary>Starts local and push notifications, and schedules the game's own reminder.</summary>
[SideShow("notice")]
public sealed class GFNotificationService : Service<GFNotificationService>
{
    static readonly SideShowBoundary Notices = SideShowAttribute.Of<GFNotificationService>();

    public LocalNotificationService LocalNotificationService => ServiceLocator.Get<LocalNotificationService>();

    public void Initialize()
    {
        LocalNotificationService.RegisterSettings();
        ServiceLocator.Get<FirebaseMessagingService>().Initialize();
    }

    /// <summary><paramref name="remainTime"/> is in seconds; a negative one schedules nothing, nor does a failing one.</summary>
    public void RegisterLogInBounusNotification(string text, int remainTime) =>
        Notices.Do(() => LocalNotificationService.SetLocalNotification(text, remainTime));
}
