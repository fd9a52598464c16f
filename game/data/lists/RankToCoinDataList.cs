namespace App;

/// <summary>The coins paid for each finishing rank, from the first.</summary>
public sealed class RankToCoinDataList(IEnumerable<int> coins)
{
    public IReadOnlyList<RankToCoinData> DataList { get; } = [.. coins.Select((value, index) => new RankToCoinData(index + 1, value))];

    public sealed record RankToCoinData(int Rank, int Value);
}
