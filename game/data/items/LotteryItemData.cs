namespace App;

/// <summary>One offer of a reward.</summary>
public sealed record LotteryItemData(RewardType rewardType, int itemId);
