namespace App;

/// <summary>The top speeds of the computer cars, a row for each level from 1.</summary>
public sealed class NPCStatusDataList(IEnumerable<NPCStatusDataList.NPCStatusData> rows)
{
    public IReadOnlyList<NPCStatusData> NPCStatusDatas { get; } = [.. rows];

    /// <summary>In mph: off the grid, while ahead of the player, and while behind.</summary>
    public sealed record NPCStatusData(int StartSpeed, int MinSpeed, int MaxSpeed);
}
