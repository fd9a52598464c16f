namespace App;

/// <summary>The coins that a finishing rank is worth.</summary>
public sealed class RankToCoinDataManager
{
    static readonly PerRun<RankToCoinDataManager> instance = new(() => new());

    RankToCoinDataList master = null!;

    public static RankToCoinDataManager Instance() => instance.Value;

    public void Initialize(RankToCoinDataList data) => master = data;

    /// <summary>A rank beyond the table earns what its last row does.</summary>
    public int GetCoinCount(int rank) => master.DataList is [_, ..] rows ? rows[Math.Clamp(rank, 1, rows.Count) - 1].Value : 0;
}
