/*
 * Fades in a panel with the time of this run and the best one; the new-record mark is switched on
 * by a call of its own.
 */
namespace App;

/// <summary>The times at the end of a challenge race.</summary>
public sealed class ResultScreen : Component
{
    internal CanvasGroup screen = null!;
    internal Text finishTimeText = null!, bestTimeText = null!;
    internal Image newRecordText = null!;
    internal float fadeTime = 0.3f;

    public void Show(int raceId, int totalSeconds)
    {
        screen.TweenAlpha(1, fadeTime);
        var best = ChallengeRaceDataManager.Instance().GetBestTime(raceId);
        // A stored best of 0 or less counts as none, so this run stands in for it. Otherwise the
        // smaller wins: 95 stored and 90 now show 90.
        bestTimeText.Value = RaceTime.Written(best > 0 ? Math.Min(best, totalSeconds) : totalSeconds);
        finishTimeText.Value = RaceTime.Written(totalSeconds);
    }

    public void ShowNewRecord() => newRecordText.Object.Active = true;

    public void Hide() => screen.TweenAlpha(0, fadeTime);
}
