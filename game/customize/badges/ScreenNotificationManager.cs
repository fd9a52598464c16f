using Device;

namespace App;

/// <summary>A tab of a customisation dialog, and the badge on it.</summary>
public sealed record ScreenNotificationData(CustomizeType Type, Button Tab, Image Notification)
{
    public void SetBadgeActive(bool active) => Notification.Object.Active = active;
}

/// <summary>Marks the tabs that hold something new. The skins count as new until their tab has been tapped once.</summary>
public sealed class ScreenNotificationManager : Component
{
    internal List<ScreenNotificationData> notifications = [];

    public IReadOnlyDictionary<CustomizeType, ScreenNotificationData> Notifications { get; private set; } = null!;

    /// <summary>The category that the dialog opens on is seen at once, and gets no badge for its items.</summary>
    public void InitializeBadge(CustomizeType defaultType)
    {
        foreach (var type in UnconfirmedItemManager.Instance().GetAllUnconfirmedType().Except([defaultType])) ShowBadge(type);
        if (Preferences.GetInt(Const.NOTIFY_CHARACTER_PREFS) == 0) ShowBadge(CustomizeType.Character);
    }

    protected override void OnCreate() => Notifications = notifications.ToDictionary(tab => tab.Type);

    protected override void OnFirstFrame()
    {
        foreach (var tab in notifications.Where(tab => tab.Type != CustomizeType.Dance))
        {
            tab.Tab.Clicked.Subscribe(_ => MarkSeen(tab)).AddTo(this);
        }
    }

    static void MarkSeen(ScreenNotificationData tab)
    {
        tab.SetBadgeActive(false);
        if (tab.Type == CustomizeType.Character) Preferences.SetInt(Const.NOTIFY_CHARACTER_PREFS, 1);
        else UnconfirmedItemManager.Instance().ConfirmType(tab.Type);
    }

    void ShowBadge(CustomizeType type) => Notifications.GetValueOrDefault(type)?.SetBadgeActive(true);
}
