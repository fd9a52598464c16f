using static App.ChallengeRaceDataList;

namespace App;

/// <summary>The podium of a ranking. Each method takes the ranked rows, and leaves a place empty if there is none for it.</summary>
public sealed class ChallengeRankingFrameList : Component
{
    public const int Places = 3;

    // One of each for every place, the winner's first.
    internal List<RankingFrame> rankFrames = [];
    internal List<RenderTexture> renderTargets = [];

    public void SetNames(IEnumerable<TargetTimeData> rows)
    {
        foreach (var (frame, row) in rankFrames.Zip(rows))
        {
            frame.nameText.Value = row.IsSelf ? row.PlayerName : NPCProfileDataRepository.Instance().GetProfileData(row.NPCId).Name;
        }
    }

    public void SetTimes(IEnumerable<TargetTimeData> rows)
    {
        foreach (var (frame, row) in rankFrames.Zip(rows)) frame.timeText.Value = RaceTime.Written(row.Time);
    }

    public void SetAvatar(IEnumerable<TargetTimeData> rows)
    {
        foreach (var (frame, target, row) in rankFrames.Zip(renderTargets, rows))
        {
            if (row.IsSelf) frame.ShowPlayer(target);
            else frame.ShowRival(target, row.NPCId);
        }
    }

    protected override void OnDestroy() => renderTargets.ForEach(target => target.Release());
}
