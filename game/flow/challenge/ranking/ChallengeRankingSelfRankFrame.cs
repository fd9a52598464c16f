namespace App;

/// <summary>The player's own row under a ranking's podium, in the look of the rank.</summary>
public sealed class ChallengeRankingSelfRankFrame : Component
{
    /// <summary>One for each place on the podium, and a last one for all other ranks.</summary>
    internal List<RankingFrame> selfRankFrames = [];

    internal RenderTexture renderTarget = null!;

    RankingFrame shown = null!;

    public static string GetBestTime(int id) => RaceTime.Written(ChallengeRaceDataManager.Instance().GetBestTime(id));

    public void SetSelfFrameData(string name, int id, int rank)
    {
        shown = selfRankFrames[Math.Min(rank, selfRankFrames.Count) - 1];
        foreach (var frame in selfRankFrames) frame.Object.Active = frame == shown;
        SetName(name);
        SetBestTime(id);
        shown.ShowPlayer(renderTarget);
    }

    public void SetName(string name) => shown.nameText.Value = name;

    public void SetBestTime(int id) => shown.timeText.Value = GetBestTime(id);

    protected override void OnDestroy() => renderTarget.Release();
}
