/*
 * Drives one badge from two sources: a stored preference for the skins, and UnconfirmedItemManager
 * for the other categories. On the first frame it sets up a watch for each category other than the
 * skins, which lights the badge, and one over all of them, which puts it out. Opening the dialog
 * confirms the category it opens on, and the watches pick that up.
 */
using Device;

namespace App;

/// <summary>The badge on the home screen's customise button: shown while a category it watches holds something new.</summary>
public sealed class NewItemNotification : Component
{
    internal SceneObject badge = null!;
    internal CustomizeDialogOpenButton dialogOpenButton = null!;
    internal List<CustomizeType> observeTypes = [];

    public List<CustomizeType> NewItemType { get; } = [];

    static int SkinTabTapped => Preferences.GetInt(Const.NOTIFY_CHARACTER_PREFS);

    /// <summary>
    /// With no categories to observe this is true, as TrueForAll is for an empty list.
    /// </summary>
    public bool JudgeAllConfirmed() => observeTypes.TrueForAll(static type =>
        type == CustomizeType.Character ? SkinTabTapped == 1 : UnconfirmedItemManager.Instance().JudgeConfirmed(type));

    public void NotifyCharacter()
    {
        if (SkinTabTapped == 0) SetBadgeActive(true);
    }

    public void SetBadgeActive(bool active) => badge.Active = active;

    protected override void OnFirstFrame()
    {
        var unconfirmed = UnconfirmedItemManager.Instance();
        foreach (var type in observeTypes)
        {
            if (type == CustomizeType.Character) NotifyCharacter();
            else SetBadgeWhenever(() => !unconfirmed.JudgeConfirmed(type), active: true);
        }
        dialogOpenButton.OnOpenCustomizeScreenAsObservable().Subscribe(unconfirmed.ConfirmType).AddTo(this);
        SetBadgeWhenever(JudgeAllConfirmed, active: false);
    }

    /// <summary>
    /// Acts only when the condition comes true. Its turning false changes nothing, which is why
    /// showing and hiding each need a watch.
    /// </summary>
    void SetBadgeWhenever(Func<bool> condition, bool active) =>
        this.Watch(condition).Where(hasComeTrue => hasComeTrue).Subscribe(_ => SetBadgeActive(active)).AddTo(this);
}
