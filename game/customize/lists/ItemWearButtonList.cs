/*
 * Builds a cell for each owned accessory and keeps its mark and picture in step with the choices
 * on the bus. An ItemWearEvent carries its own cell, but a ChangeColorItem only names an item, so
 * its cell is looked up in wearEvents. Build fills that list, and Refresh empties it along with
 * the cells before building again.
 */
namespace App;

/// <summary>The accessories that the player owns. A cell shows its accessory in the colour that is worn.</summary>
public sealed class ItemWearButtonList : CellList
{
    internal Sprite unlockSample = null!;

    readonly List<ItemWearEvent> wearEvents = [];

    static CustomItemDataManager Accessories => CustomItemDataManager.Instance();
    static OtherColorsItemDataManager Colours => OtherColorsItemDataManager.Instance();

    /// <summary>
    /// Read afresh at each Build; an id may come from several sources, since OwnedAmong yields each
    /// item once.
    /// </summary>
    static IEnumerable<int> OwnedIds =>
    [
        .. Accessories.MyItemIdList,
        .. LoginBonusIds(RewardType.CHARACTER_CUSTOM),
        .. ChallengeRaceDataManager.Instance().getClearedRaceDataList(RewardType.CHARACTER_CUSTOM)
            .Select(race => race.ItemData.RewardId),
    ];

    public void Refresh()
    {
        wearEvents.Clear();
        // This also resets the count behind AddFillers. With 10 items left over from before, a
        // second build would count 20 cells and add no fillers.
        RemoveCells();
        Build();
    }

    protected override void OnCreate()
    {
        Build();
        this.OnDialogEvent<ItemWearEvent>(OnSwitchItem);
        this.OnDialogEvent<ChangeColorItem>(OnChangeColorItem);
    }

    /// <summary>None if the accessory is not worn in any colour.</summary>
    static Sprite? WornSample(CharacterCustomItemList.CustomItemData item) => Outfit.UseItemIdList.Contains(item.Id)
        ? item.RewardSample
        : Colours.GetItemData(item.Id)?.ItemList.Take(ColorItemSelector.VariantsShown)
            .FirstOrDefault(variant => Outfit.UseItemIdList.Contains(variant.ItemId))?.Sample;

    static void ShowPicture(ItemWearEvent cell, Sprite picture) => cell.Object.Get<ItemWearButtonImage>().Sample.Sprite = picture;

    static void OnSwitchItem(ItemWearEvent cell)
    {
        if (Accessories.GetItemData(cell.Id) is { } item) ShowPicture(cell, item.RewardSample);
    }

    // The selector releases the old colour before it chooses the new one, so the last event is the one to show.
    void OnChangeColorItem(ChangeColorItem colour)
    {
        // A base accessory is its own cell's id; a colour variant is traced back to the accessory
        // that it belongs to.
        var (id, picture) = Accessories.GetItemData(colour.ItemId) is { } item
            ? (item.Id, item.RewardSample)
            : (Colours.GetBaseId(colour.ItemId), Colours.GetOtherColorItemData(colour.ItemId)?.Sample);
        // Nothing changes for a colour without a picture or an accessory without a cell.
        if (picture is null || wearEvents.Find(each => each.Id == id) is not { } cell) return;
        cell.Selected(true);
        ShowPicture(cell, picture);
    }

    void Build()
    {
        foreach (var item in OwnedAmong(Accessories.GetMasterData().CustomItemList, OwnedIds))
        {
            var (cell, worn) = (AddCell(item.Id, new ItemWearEvent()), WornSample(item));
            cell.Selected(worn is not null);
            ShowPicture(cell, worn ?? item.RewardSample);
            wearEvents.Add(cell);
        }
        foreach (var filler in AddFillers()) filler.Get<ItemWearButtonImage>().ChangeBaseImage(unlockSample);
    }
}
