/*
 * Turns each row into one day's bonus. Load checks the day, and Prize finds the reward in the
 * wings, vehicles or accessories of MasterData, along with the picture for the card.
 */
using App;

namespace Content;

/// <summary>Reads login_bonus.yaml. Each day's card shows its prize's own picture.</summary>
static class LoginBonusTable
{
    public static LoginBonusItemList Load(MasterData master)
    {
        var rows = DataTable.Rows("login_bonus.yaml", "id", "day", "accessory", "wing", "vehicle", "special").Unique("day");
        return new(rows.Select(row =>
        {
            var day = row["day"].Int;
            // Since Unique has ruled out repeated days, this range check also rules out gaps:
            // seven rows must hold exactly the days 1 to 7, in any order.
            if (day < 1 || day > rows.Count) throw row["day"].Error($"the days must run from 1 to {rows.Count}");
            var (type, itemId, picture) = Prize(row, master);
            return new LoginBonusItemList.BonusItemData(row["id"].Int, picture, type, itemId, day, row.Find("special")?.Bool ?? false);
        }));
    }

    /// <summary>
    /// The first column present decides, in the order wing, vehicle, accessory; the accessory is
    /// required only when the other two are absent.
    /// </summary>
    static (RewardType Type, int Id, Sprite Picture) Prize(DataNode row, MasterData master)
    {
        if (row.Find("wing")?.PrizeAmong(master.Wings.WingDesignList, "wing") is { } wing)
            return (RewardType.WING, wing.Id, wing.RewardSample);
        if (row.Find("vehicle")?.PrizeAmong(master.Vehicles.BrumbleDataList, "vehicle") is { } vehicle)
            return (RewardType.BRUMBLE, vehicle.Id, vehicle.SelectSample);
        var accessory = row["accessory"].PrizeAmong(master.Accessories.CustomItemList, "accessory");
        return (RewardType.CHARACTER_CUSTOM, accessory.Id, accessory.RewardSample);
    }
}
