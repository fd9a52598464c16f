/*
 * Copies the vehicle rows once, in the order given, so later changes to the source sequence don't
 * show.
 */
namespace App;

/// <summary>Every vehicle.</summary>
public sealed class BrumbleList(IEnumerable<BrumbleList.BrumbleData> rows)
{
    public IReadOnlyList<BrumbleData> BrumbleDataList { get; } = [.. rows];

    public sealed record BrumbleData(int Id, string Name, Template Brumble, Sprite SelectSample, int SortId, bool CanLottery = true)
        : ILotteryItemData;
}
