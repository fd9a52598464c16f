/*
 * Joins each challenge row with the stage, prize and rivals it names, which it finds by id in the
 * lists of MasterData. Load numbers the rows from 1 in file order, Read builds the challenge, and
 * Ranked builds each place of its ranking. An id without a match throws at the cell that holds it.
 */
using App;
using static App.ChallengeRaceDataList;

namespace Content;

/// <summary>Reads challenges.yaml.</summary>
static class ChallengeTable
{
    /// <summary>The card and the podium of the ranking each have this many places.</summary>
    const int RankedRivals = 3;

    public static ChallengeRaceDataList Load(MasterData master) =>
        new(DataTable.Rows("challenges.yaml", "id", "name", "level", "stage", "view", "prize", "rival", "speed", "ranking")
            .Unique("prize").Select((row, index) => Read(row, index + 1, master)));

    static ChallengeRaceData Read(DataNode row, int sortId, MasterData master)
    {
        var stage = row["stage"].OneOf(master.Stages.Stages, stage => stage.Id, "stage");
        var prize = row["prize"].PrizeAmong(master.Accessories.CustomItemList, "accessory");
        var rivalId = row["rival"].Int;
        List<TargetTimeData> ranking = [.. row["ranking"].Items.Select((entry, index) => Ranked(entry, index + 1, rivalId, master))];
        // This also proves that the rival exists: one entry must carry its id, and Ranked has
        // looked that entry up among the rivals.
        if (ranking.Count != RankedRivals || ranking.Count(entry => entry.IsTarget) != 1)
            throw row["ranking"].Error($"expected {RankedRivals} entries, one of them rival {rivalId}'s");
        // The picture depends on the row's position, so moving rows changes it: row 3 shows
        // vehicle 6 and skin 4, row 4 vehicle 8 and skin 1.
        var picture = StreetView.Of(stage.Id, row["view"].Float, vehicleId: 2 * sortId, skinId: sortId % 4 + 1);
        return new(
            row["id"].Int, row["name"].Text, row["level"].Int, stage.Id, ranking, rivalId,
            new(prize.Name, RewardType.CHARACTER_CUSTOM, prize.Id), picture, sortId)
        { NPCTopSpeed = row["speed"].Float };
    }

    /// <summary>
    /// The rank is the entry's place in the file; the seconds are not compared.
    /// </summary>
    static TargetTimeData Ranked(DataNode entry, int rank, int rivalId, MasterData master)
    {
        if (entry.Items is not [var who, var seconds]) throw entry.Error("expected [rival, seconds]");
        var driver = who.OneOf(master.Rivals.NPCProfileDatas, profile => profile.NPCId, "rival");
        var isTarget = driver.NPCId == rivalId;
        return new() { PlayerName = driver.Name, Rank = rank, Time = seconds.Int, NPCId = driver.NPCId, IsTarget = isTarget };
    }
}
