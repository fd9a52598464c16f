namespace App;

/// <summary>Asks for an accessory's other colours.</summary>
public sealed class GetOtherColorsItemEvent() : DialogEvent(DialogEventType.GET_OTHER_COLORS_ITEM)
{
    public int ItemId { get; set; }

    public void SetItemId(int itemId) => ItemId = itemId;
}

/// <summary>Puts on or takes off an accessory in one of its colours.</summary>
public sealed class ChangeColorItem() : DialogEvent(DialogEventType.CHANGE_COLOR_ITEM)
{
    public int ItemId { get; set; }
    public bool Select { get; set; }

    public void SetItemInfo(int itemId, bool select) => (ItemId, Select) = (itemId, select);

    public void ChangeSelected(bool select) => Select = select;
}
