namespace App;

/// <summary>
/// Keeps a sample figure in the accessories that the player wears. It listens from its first frame, so later than the
/// scene's presenter, which has then saved each choice already.
/// </summary>
public abstract class FigureObserver : Component
{
    protected static DriverCustomizeStatusManager Outfit => DriverCustomizeStatusManager.Instance();
    protected static Material SavedSkin => BaseAvatarDataManager.Instance().GetBaseAvatar(Outfit.BaseAvatarId);

    protected abstract CharacterCustom Wardrobe { get; }

    public static bool CanReceiveDialogEvent(DialogEvent dialogEvent) => dialogEvent is ItemWearEvent or ChangeColorItem;

    protected override void OnFirstFrame()
    {
        this.OnDialogEvent<DialogEvent>(dialogEvent =>
        {
            if (CanReceiveDialogEvent(dialogEvent)) Wardrobe.Redress();
        });
        Wardrobe.SetUpCasePlayer();
    }
}
