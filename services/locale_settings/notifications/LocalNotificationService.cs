namespace Corvaly;

/// <summary>One reminder: its text key, and its time on the wall clock some calendar days after today.</summary>
public sealed record LocalNotificationInfo(string LocalizeKey, int DaysAfter, int Hour, int Minute);

public static class LocalNotificationSettings
{
    public static readonly LocalNotificationInfo[] List =
    [
        new("NOTIFICATION_LOCAL_DAY01_09H", 1, 9, 0),
        new("NOTIFICATION_LOCAL_DAY01_18H", 1, 18, 0),
        new("NOTIFICATION_LOCAL_DAY02_18H", 2, 18, 0),
        new("NOTIFICATION_LOCAL_DAY07_18H", 7, 18, 0),
        new("NOTIFICATION_LOCAL_DAY14_18H", 14, 18, 0),
        new("NOTIFICATION_LOCAL_DAY30_18H", 30, 18, 0),
    ];
}

/// <summary>Reminders to come back. They are scheduled on a pause and withdrawn on return, so none fires during play.</summary>
public sealed class LocalNotificationService : BehaviourService<LocalNotificationService>
{
    readonly LocalNotificationServiceImpl impl = new LocalNotificationServiceImplAndroid();

    public void RegisterSettings() => impl.RegisterSettings();

    /// <summary>Schedules the whole table, if both the user's switch and the device allow it.</summary>
    public void RegisterLocalNotification()
    {
        var notifications = ServiceLocator.Get<NotificationService>();
        if (!notifications.IsNotificationEnabledForApp() || !notifications.IsNotificationEnabledForDevice()) return;
        foreach (var info in LocalNotificationSettings.List) SetLocalNotification(info);
    }

    public void SetLocalNotification(LocalNotificationInfo info) => SetLocalNotification(
        ServiceLocator.Get<LocalizationService>().GetLocalizedValue(info.LocalizeKey), info.DaysAfter, info.Hour, info.Minute);

    public void SetLocalNotification(string message, int daysAfter, int hour, int minute)
    {
        var now = Clock.LocalNow;
        var target = Clock.Add(Clock.LocalMidnight, new TimeSpan(daysAfter, hour, minute, 0));
        SetLocalNotification(message, (int)(target.ToUnixTimeSeconds() - now.ToUnixTimeSeconds()));
    }

    /// <summary>Asks neither the switch nor the device.</summary>
    /// <param name="fireDelay">In seconds. A negative one schedules nothing.</param>
    public void SetLocalNotification(string message, int fireDelay)
    {
        if (fireDelay >= 0) impl.SetLocalNotification(message, fireDelay);
    }

    public void ClearAllLocalNotifications() => impl.ClearAllLocalNotifications();

    protected override void OnCreate() => Run.PauseChanged.Subscribe(paused =>
    {
        if (paused) RegisterLocalNotification();
        else ClearAllLocalNotifications();
    }).AddTo(this);

    // What a run that ended in the background has left behind.
    protected override void OnFirstFrame() => ClearAllLocalNotifications();
}
