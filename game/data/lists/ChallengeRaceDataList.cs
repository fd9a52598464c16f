namespace App;

/// <summary>Every challenge race: a stage, a rival, a time to beat and a prize.</summary>
public sealed class ChallengeRaceDataList(IEnumerable<ChallengeRaceDataList.ChallengeRaceData> rows)
{
    public IReadOnlyList<ChallengeRaceData> RaceDataList { get; } = [.. rows];

    /// <summary>Opens when the player has reached <paramref name="Level"/>.</summary>
    public sealed record ChallengeRaceData(
        int Id, string ThemeName, int Level, int StageId, IReadOnlyList<TargetTimeData> TargetTimeList, int NPCId,
        RewardItemData ItemData, Sprite StreetView, int SortId)
    {
        /// <summary>In miles an hour: the pace at which the rival drives the target time.</summary>
        public float NPCTopSpeed { get; init; }
    }

    public sealed record RewardItemData(string ItemName, RewardType Type, int RewardId);

    /// <summary>A row of a race's ranking.</summary>
    public sealed class TargetTimeData()
    {
        /// <summary>The copy is never the player's own row.</summary>
        public TargetTimeData(TargetTimeData other) : this() =>
            (PlayerName, Rank, Time, NPCId, IsTarget) = (other.PlayerName, other.Rank, other.Time, other.NPCId, other.IsTarget);

        public string PlayerName { get; init; } = "";
        public int Rank { get; set; }

        /// <summary>In seconds.</summary>
        public int Time { get; init; }
        public int NPCId { get; init; }

        /// <summary>This is the time to beat.</summary>
        public bool IsTarget { get; init; }
        public bool IsSelf { get; init; }
    }
}
