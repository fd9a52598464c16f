/*
 * Keeps which colour sets the player owns and resolves a single variant to its set and model.
 * Ownership is held under the accessory's id, while models are looked up by variant id; GetBaseId
 * leads from the second to the first. Initialize must run before any lookup, because the records
 * come from the master list.
 */
using ColourSet = App.OtherColorsCustomItemList.OtherColorsItemData;

namespace App;

/// <summary>The colour variants of accessories. They are obtained by the set, under the id of the accessory.</summary>
public sealed class OtherColorsItemDataManager() : ItemCollection<ColourSet>(Const.MY_OTHER_COLORS_ITEM_ID_LIST)
{
    static readonly PerRun<OtherColorsItemDataManager> instance = new(() => new());

    OtherColorsCustomItemList master = null!;

    public IReadOnlyList<int> MyItemIdList => Owned;

    /// <summary>The owned sets, in display order.</summary>
    public List<ColourSet> MyItemDataList => [.. Owned.Select(Find).OfType<ColourSet>().OrderBy(set => set.SortId)];

    protected override IReadOnlyList<ColourSet> Records => master.OtherColorsItemList;

    public static OtherColorsItemDataManager Instance() => instance.Value;

    public void Initialize(OtherColorsCustomItemList data)
    {
        master = data;
        // The filter searches the master list, so the assignment above has to come first.
        Owned.Load(keep: ExistOtherColorsItemData);
    }

    public OtherColorsCustomItemList GetMasterData() => master;

    public ColourSet? GetItemData(int originItemId) => Find(originItemId);

    public bool ExistOtherColorsItemData(int originItemId) => Find(originItemId) is not null;

    public bool IsReceived(int originItemId) => Owned.Contains(originItemId);

    /// <summary>
    /// Integer division drops the remainder, so a whole block of consecutive variant ids shares one
    /// accessory id.
    /// </summary>
    public int GetBaseId(int variantId) => variantId / Const.OTHER_COLORS_BASE_NUMBER;

    /// <summary>
    /// The division alone proves nothing: the set must exist and must also list this exact variant,
    /// otherwise the result is null.
    /// </summary>
    public OtherColorsCustomItemList.ItemData? GetOtherColorItemData(int variantId) =>
        Find(GetBaseId(variantId))?.ItemList.FirstOrDefault(variant => variant.ItemId == variantId);

    public Template? GetItem(int variantId) => GetOtherColorItemData(variantId)?.ItemObject;

    /// <summary>Whether the id is a variant's, owned or not.</summary>
    public bool ExistItem(int itemId) => GetItem(itemId) is not null;

    public void AddMyItemIdList(int originItemId)
    {
        // Expects the accessory's id, not a variant's. Owning the set covers all its variants.
        if (Owned.Add(originItemId)) Outside.Analytics.SendEventForGetOtherColorsAvater(originItemId);
    }
}
