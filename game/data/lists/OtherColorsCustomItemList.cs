namespace App;

/// <summary>The colour variants of accessories, one set to an accessory.</summary>
public sealed class OtherColorsCustomItemList(IEnumerable<OtherColorsCustomItemList.OtherColorsItemData> rows)
{
    public IReadOnlyList<OtherColorsItemData> OtherColorsItemList { get; } = [.. rows];

    /// <summary>A set. Its id is that of the accessory it recolours.</summary>
    public sealed record OtherColorsItemData(int Id, IReadOnlyList<ItemData> ItemList, int SortId) : IItemData;

    /// <summary>One variant; see <see cref="Const.OTHER_COLORS_BASE_NUMBER"/> for its id.</summary>
    public sealed record ItemData(int ItemId, Template ItemObject, Sprite Sample);
}
