using Device;

namespace App;

/// <summary>The board on which a new player picks a skin before the first race.</summary>
public sealed class SkinSelect : Component
{
    internal SceneObject board = null!;
    internal List<SkinSelectButton> buttons = [];

    readonly Subject<bool> OnSelectedEvent = new();
    int? selectedId;

    public Observable<bool> OnSelectedEventAsObservable() => OnSelectedEvent;

    /// <summary>Opens with the first skin chosen, whatever an earlier showing ended on.</summary>
    public void Show()
    {
        board.Active = true;
        buttons[0].OnPushedButton();
    }

    public void Select(SkinSelectButton button)
    {
        if (selectedId == button.SkinId) return;
        selectedId = button.SkinId;
        foreach (var other in buttons.Where(each => each != button)) other.UnSelected();
    }

    public void PushedSelectButton()
    {
        var skinId = selectedId!.Value;
        BaseAvatarDataManager.Instance().AddMyItemIdList(skinId);
        DriverCustomizeStatusManager.Instance().ChangeBaseAvatar(skinId);
        Preferences.Save();
        OnSelectedEvent.OnNext(true);
        board.Active = false;
    }
}
