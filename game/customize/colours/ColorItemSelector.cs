namespace App;

/// <summary>Three swatches for an accessory whose other colours the player owns. One colour is worn in place of the others.</summary>
public sealed class ColorItemSelector : SideDrawer
{
    public const int VariantsShown = 2;

    internal ChangeColorItemButton baseItem = null!, firstOtherItem = null!, secondOtherItem = null!;

    ChangeColorItemButton[] Swatches => [baseItem, firstOtherItem, secondOtherItem];

    public void ChangeItem(int itemId)
    {
        var worn = DriverCustomizeStatusManager.Instance().UseItemIdList;
        var variants = OtherColorsItemDataManager.Instance().GetItemData(itemId)?.ItemList ?? [];
        baseItem.ChangeItem(itemId, CustomItemDataManager.Instance().GetRewardSample(itemId), worn.Contains(itemId));
        Fill(firstOtherItem, variants.ElementAtOrDefault(0));
        Fill(secondOtherItem, variants.ElementAtOrDefault(1));

        void Fill(ChangeColorItemButton swatch, OtherColorsCustomItemList.ItemData? variant)
        {
            swatch.Object.Active = variant is not null;
            swatch.ChangeItem(variant?.ItemId ?? 0, variant?.Sample, variant is not null && worn.Contains(variant.ItemId));
        }
    }

    public void SwitchSelectorStatus(bool enable) => SetOpen(enable);

    public void SetInitPos() => Retract();

    /// <summary>Releases every swatch but the one with this button.</summary>
    public void SwitchButtonStatus(Button kept)
    {
        foreach (var swatch in Swatches.Where(each => each.SelectButton != kept)) swatch.UnSelected();
    }

    // Before the swatches subscribe on their first frame: the old colour must come off before the new one goes on.
    protected override void OnCreate()
    {
        foreach (var button in Swatches.Select(swatch => swatch.SelectButton))
        {
            button.Clicked.Subscribe(_ => SwitchButtonStatus(button)).AddTo(button);
        }
    }
}
