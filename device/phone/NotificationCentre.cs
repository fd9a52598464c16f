/*
 * Keeps one list of local notifications, loaded from its JSON file on first use and written back
 * whole after a change. No timer moves a notification from scheduled to displayed: both views
 * filter that list against the clock at the moment they are read. Sends and cancels are journalled
 * first, then change the list, then save it.
 */
using System.Text.Json;

namespace Device;

public enum NotificationImportance { Low, Default, High }

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

public sealed record LocalNotification(string Text, DateTimeOffset FireTime, string SmallIcon, string LargeIcon, int BadgeNumber);

/// <summary>The phone's local notifications, which stay with it after the game has ended.</summary>
public interface INotificationCentre
{
    bool IsAllowed { get; }
    IReadOnlyList<LocalNotification> Scheduled { get; }
    IReadOnlyList<LocalNotification> Displayed { get; }

    void RegisterChannel(NotificationChannel channel);

    void Send(LocalNotification notification, string channelId);

    void CancelScheduled();

    void CancelDisplayed();
}

/// <summary>Keeps the notifications in the data folder. One whose time has come counts as displayed.</summary>
sealed class NotificationFile(IDataFolder folder) : INotificationCentre
{
    const string Service = "notifications";
    internal const string Name = "notifications.json";

    public bool IsAllowed => Phone.Profile.NotificationsAllowed;
    public IReadOnlyList<LocalNotification> Scheduled => All.FindAll(each => !IsDue(each));
    public IReadOnlyList<LocalNotification> Displayed => All.FindAll(IsDue);

    List<LocalNotification> All => field ??= Load();

    public void RegisterChannel(NotificationChannel channel) =>
        Journal.Write(Service, "channel", channel.Id, channel.Name, channel.Description, $"{channel.Importance}");

    public void Send(LocalNotification notification, string channelId)
    {
        // The "s" format leaves the offset out, so 09:00 at +02:00 is journalled as 09:00:00 with
        // no zone.
        Journal.Write(Service, "schedule", notification.Text, notification.FireTime.ToString("s"));
        All.Add(notification);
        Save();
    }

    public void CancelScheduled() => Cancel("cancelScheduled", each => !IsDue(each));

    public void CancelDisplayed() => Cancel("cancelDisplayed", IsDue);

    /// <summary>
    /// The one test that splits the list, so a notification is never in both views; a fire time
    /// equal to now already counts as displayed.
    /// </summary>
    static bool IsDue(LocalNotification notification) => notification.FireTime <= Clock.UtcNow;

    void Cancel(string call, Predicate<LocalNotification> which)
    {
        Journal.Write(Service, call);
        // A cancel that matches nothing is journalled but writes no file.
        if (All.RemoveAll(which) > 0) Save();
    }

    void Save() => folder.TryWrite(Name, JsonSerializer.Serialize(All, JsonSerializerOptions.Web));

    List<LocalNotification> Load()
    {
        try
        {
            if (folder.Read(Name) is not { } text) return [];
            var stored = JsonSerializer.Deserialize<LocalNotification?[]>(text, JsonSerializerOptions.Web) ?? [];
            // Null entries in the array are dropped, so no caller meets one.
            return [.. stored.OfType<LocalNotification>()];
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"{Name} is unreadable, so its reminders are dropped: {error.Message}");
            // The unreadable file stays until a Send saves over it, since a cancel on the empty
            // list saves nothing.
            return [];
        }
    }
}
