namespace App;

/// <summary>Every dance, with the animator trigger that plays it.</summary>
public sealed class DanceList(IEnumerable<DanceList.DanceData> rows)
{
    public IReadOnlyList<DanceData> DanceDataList { get; } = [.. rows];

    public sealed record DanceData(int Id, string Name, string TriggerName, int SortId, bool CanGetVideoReward = true) : IItemData;
}
