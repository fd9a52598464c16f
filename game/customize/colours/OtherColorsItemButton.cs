/*
 * Holds the offer of one accessory's colours at a time. ChangeItem loads the pictures and the
 * item's id, SwitchButtonStatus slides the button in or hides it, and a tap sends the prepared
 * event to the bus. The dialog reads ItemId back to learn which accessory is on offer.
 */
namespace App;

/// <summary>Shows an accessory's other colours, and asks for them when tapped. The presenter wants a video watched first.</summary>
public sealed class OtherColorsItemButton : SideDrawer
{
    internal Button button = null!;
    internal List<Image> icons = [];
    internal GetOtherColorsItemEvent getEvent = null!;

    public Button RewardButton => button;
    public int ItemId => getEvent.ItemId;

    public void ChangeItem(int itemId)
    {
        var variants = OtherColorsItemDataManager.Instance().GetItemData(itemId)?.ItemList ?? [];
        // Variants without a sample drop out before the pairing, so later pictures move up. Zip
        // ends with the shorter list: with two icons, a third picture is ignored.
        foreach (var (icon, picture) in icons.Zip(variants.Select(variant => variant.Sample).OfType<Sprite>())) icon.Sprite = picture;
        getEvent.SetItemId(itemId);
    }

    public void SwitchButtonStatus(bool enable)
    {
        button.Enabled = enable;
        SetOpen(enable);
    }

    public void SetButtonToInitPos() => Retract();

    public Task MoveButton(float seconds) => SlideIn(seconds).AsTask();

    public void GetItem() => DialogEventDispatcher.Instance().CallDialogEvent(getEvent);

    public void OnClick() => GetItem();

    protected override void OnFirstFrame() => button.Clicked.Subscribe(_ => OnClick()).AddTo(this);
}
