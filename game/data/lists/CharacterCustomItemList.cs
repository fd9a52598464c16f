/*
 * Copies the accessory rows once, in the order given; each row names the one place it attaches to.
 */
namespace App;

/// <summary>Where on the driver an accessory sits.</summary>
public enum AttachParts { HEAD, FACE, BODY, RIGHT_ARM, LEFT_ARM, PAIR_ARM, PAIR_LEG, NECK, PAIR_FOOT, SIZE }

/// <summary>Every accessory.</summary>
public sealed class CharacterCustomItemList(IEnumerable<CharacterCustomItemList.CustomItemData> rows)
{
    public IReadOnlyList<CustomItemData> CustomItemList { get; } = [.. rows];

    /// <summary>
    /// CanLottery defaults to true, so a row must pass false to opt out.
    /// </summary>
    public sealed record CustomItemData(
        int Id, string Name, Template Item, Sprite RewardSample, AttachParts TargetParts, int SortId, bool CanLottery = true)
        : ILotteryItemData;
}
