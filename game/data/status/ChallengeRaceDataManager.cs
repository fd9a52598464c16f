/*
 * Holds the table of challenge races beside three stored lists: races cleared, races played and
 * best times. Initialize sets the table and fills the lists, and has to run before any race is
 * looked up. Cleared races and their prizes are found on each read by joining the cleared ids with
 * the table. After a race, the result screen adds the cleared id and the best time here, then
 * calls Preferences.Save itself.
 */
using System.Globalization;
using ChallengeRaceData = App.ChallengeRaceDataList.ChallengeRaceData;

namespace App;

/// <summary>The challenge races, and which of them the player has started, cleared and in what time.</summary>
public sealed class ChallengeRaceDataManager
{
    static readonly PerRun<ChallengeRaceDataManager> instance = new(() => new());

    readonly SavedIds cleared = new(Const.CLEARED_CHALLENGE_RACE_ID_LIST);
    readonly SavedIds played = new(Const.PLAYED_CHALLENGE_STAGE_ID_LIST);
    List<BestTimeData> bestTimes = [];
    ChallengeRaceDataList master = null!;

    public IReadOnlyList<int> ClearedRaceIdList => cleared;
    /// <summary>
    /// An id with no race in the table gives null, which OfType drops.
    /// </summary>
    public List<ChallengeRaceData> ClearedRaceDataList => [.. cleared.Select(GetRaceData).OfType<ChallengeRaceData>()];
    public IReadOnlyList<BestTimeData> BestTimeList => bestTimes;

    /// <summary>Race ids, despite the name.</summary>
    public IReadOnlyList<int> PlayedStageIDList => played;

    public static ChallengeRaceDataManager Instance() => instance.Value;

    public void Initialize(ChallengeRaceDataList data)
    {
        // Set before the loads, because the filter on cleared ids looks each one up in this table.
        master = data;
        cleared.Load(keep: id => GetRaceData(id) is not null);
        bestTimes = IdList.Load(Const.CHALLENGE_RACE_BEST_TIME_LIST).ConvertAll(BestTimeData.FromData);
        played.Load();
    }

    public ChallengeRaceDataList GetMasterData() => master;

    public List<ChallengeRaceData> GetRaceDataList() => [.. master.RaceDataList];

    public ChallengeRaceData? GetRaceData(int id) => master.RaceDataList.FirstOrDefault(race => race.Id == id);

    public Sprite? GetStreetView(int id) => GetRaceData(id)?.StreetView;

    public bool IsCleared(int id) => cleared.Contains(id);

    public void AddClearedIdList(int id) => cleared.Add(id);

    public List<ChallengeRaceData> getClearedRaceDataList(RewardType type) =>
        ClearedRaceDataList.FindAll(race => race.ItemData.Type == type);

    /// <summary>Whether a cleared race has a prize with this id, in any category.</summary>
    public bool HasRewardItem(int id) => ClearedRaceDataList.Exists(race => race.ItemData.RewardId == id);

    public void AddPlayedStageIdList(int id) => played.Add(id);

    /// <summary>
    /// A cleared race counts as played even if the played list lacks its id.
    /// </summary>
    public bool IsFirstPlay(int raceId) => !IsCleared(raceId) && !played.Contains(raceId);

    /// <summary>In seconds; 0 if the ranking has no target.</summary>
    public int GetTargetTime(int id) =>
        master.RaceDataList.First(race => race.Id == id).TargetTimeList.FirstOrDefault(row => row.IsTarget)?.Time ?? 0;

    /// <summary>In seconds; 0 if there is none.</summary>
    public int GetBestTime(int id) => bestTimes.Find(best => best.Id == id)?.Time ?? 0;

    public void SaveBestTime(int raceId, int time)
    {
        if (bestTimes.Find(best => best.Id == raceId) is { } previous)
        {
            // Against a best of 75, a time of 76 changes nothing, while 75 or 74 replaces the
            // entry.
            if (previous.Time < time) return;
            bestTimes.Remove(previous);
        }
        bestTimes.Add(new(raceId, time));
        // TimeToData caps only the stored number, so a longer time stays whole in memory until the
        // next load.
        IdList.Set(Const.CHALLENGE_RACE_BEST_TIME_LIST, bestTimes.Select(best => best.TimeToData()));
    }

    /// <summary>"01.15" for 75 seconds.</summary>
    public string SetSecondsToTime(int time) => string.Create(CultureInfo.InvariantCulture, $"{time / 60:00}.{time % 60:00}");
}
