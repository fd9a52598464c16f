namespace App;

/// <summary>The master record of something that can be collected.</summary>
public interface IItemData
{
    int Id { get; }

    /// <summary>The place in the selection lists.</summary>
    int SortId { get; }
}

/// <summary>The master record of something that a reward lottery may deal.</summary>
public interface ILotteryItemData : IItemData
{
    bool CanLottery { get; }
}
