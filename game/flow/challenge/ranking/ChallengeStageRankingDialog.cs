using Corvaly;
using static App.ChallengeRaceDataList;

namespace App;

/// <summary>The ranking of one challenge race: the three fastest on a podium, and the player's own row below.</summary>
public sealed class ChallengeStageRankingDialog : Dialog
{
    internal ChallengeRankingFrameList rankingFrame = null!;
    internal ChallengeRankingSelfRankFrame selfRankFrame = null!;
    internal DialogButton closeButton = null!;

    bool isWanted;

    public List<TargetTimeData> RankingList { get; private set; } = [];

    static string PlayerName => DriverCustomizeStatusManager.Instance().PlayerName ?? Const.DEFAULT_PLAYERS_NAME;

    public void SetData(ChallengeRaceData race)
    {
        GetActualRankList(race.TargetTimeList, race.Id);
        SetRankData();
        SetSelfData(race.Id);
    }

    /// <summary>The rivals' rows, and the player's if there is a best time. In a tie the rival was there first.</summary>
    public List<TargetTimeData> GetActualRankList(IEnumerable<TargetTimeData> rows, int raceId)
    {
        var entries = rows.Select(row => new TargetTimeData(row));
        var best = ChallengeRaceDataManager.Instance().GetBestTime(raceId);
        if (best != 0) entries = entries.Append(new() { PlayerName = PlayerName, Time = best, IsSelf = true });
        RankingList = [.. entries.OrderBy(row => row.Time)];
        foreach (var (index, row) in RankingList.Index()) row.Rank = index + 1;
        return RankingList;
    }

    /// <summary>The player's rank, where every place off the podium, and none at all, is the one after it.</summary>
    public int GetSelfIndex() => RankingList.Take(ChallengeRankingFrameList.Places).TakeWhile(row => !row.IsSelf).Count() + 1;

    public override void Show()
    {
        isWanted = Object.Active = true;
        base.Show();
    }

    public void OnCalledCloseEvent() => Close();

    // Nothing of the base's: the dialog waits hidden instead of parked below the screen.
    protected override void OnCreate() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Object.Active = isWanted;
        closeButton.OnClickAsObservable().Where(_ => IsShowing).Subscribe(_ => Close()).AddTo(this);
    }

    void SetRankData()
    {
        rankingFrame.SetNames(RankingList);
        rankingFrame.SetTimes(RankingList);
        rankingFrame.SetAvatar(RankingList);
    }

    void SetSelfData(int raceId) => selfRankFrame.SetSelfFrameData(PlayerName, raceId, GetSelfIndex());
}
