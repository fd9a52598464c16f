namespace App;

/// <summary>The prize of each day of the login bonus.</summary>
public sealed class LoginBonusItemList(IEnumerable<LoginBonusItemList.BonusItemData> rows)
{
    public IReadOnlyList<BonusItemData> BonusItemList { get; } = [.. rows];

    /// <summary><paramref name="Id"/> is the row's own, and is what gets stored; <paramref name="ItemId"/> is the prize's.</summary>
    public sealed record BonusItemData(int Id, Sprite RewardSample, RewardType RewardType, int ItemId, int Day, bool Special);
}
