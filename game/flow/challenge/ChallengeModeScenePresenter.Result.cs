using Device;

namespace App;

// After the goal: the times, on a first clear the prize, and the best time stored.
public sealed partial class ChallengeModeScenePresenter
{
    const float PanelSeconds = 3, SecondsAfterPanel = 1;

    internal ResultScreen result = null!;
    internal RewardScreen rewardScreen = null!;

    /// <summary>
    /// The way on from a result that failed part way: the run is kept as the result would have kept it, a first clear
    /// with it, if the time can still be read; and home all the same.
    /// </summary>
    async Task LeaveResult()
    {
        await Flow.Run(new("keep run", KeepRun));
        stageModel.SetStageState(StageState.Return);
        bg.Object.Active = false;
    }

    void KeepRun()
    {
        if (IsFirstClear(stageTimer.GetTimeToInt(), Challenges.GetTargetTime(race.Id))) Challenges.AddClearedIdList(race.Id);
        Save();
    }

    async Task Result()
    {
        var (time, target) = (stageTimer.GetTimeToInt(), Challenges.GetTargetTime(race.Id));
        bg.Object.Active = true;
        result.Show(race.Id, time);
        await (Challenges.IsCleared(race.Id) ? ShowResultCaseStageCleared(time, target) : ShowResultCaseNotClear(time, target));
        bg.Object.Active = false;
        Save();
        stageModel.SetStageState(StageState.Return);
    }

    /// <summary>A replay has to beat the target to be reported as a clear.</summary>
    async Task ShowResultCaseStageCleared(int time, int target)
    {
        if (time < Challenges.GetBestTime(race.Id)) result.ShowNewRecord();
        SendOutcome(isClear: time < target);
        await Wait.Seconds(PanelSeconds, DestroyToken);
        result.Hide();
    }

    async Task ShowResultCaseNotClear(int time, int target)
    {
        var isClear = IsFirstClear(time, target);
        if (isClear) result.ShowNewRecord();
        await LetPanelBeRead(result.Hide);
        if (isClear)
        {
            Challenges.AddClearedIdList(race.Id);
            Save();
            rewardScreen.Show(race.ItemData.RewardId);
            await LetPanelBeRead(rewardScreen.Hide);
        }
        SendOutcome(isClear);
    }

    /// <summary>For a first clear it is enough to equal the target.</summary>
    bool IsFirstClear(int time, int target) => !Challenges.IsCleared(race.Id) && time <= target;

    async Task LetPanelBeRead(Action hide)
    {
        await Wait.Seconds(PanelSeconds, DestroyToken);
        hide();
        await Wait.Seconds(SecondsAfterPanel, DestroyToken);
    }

    /// <summary>A clear is saved with its time, so that no kill can keep one without the other.</summary>
    void Save()
    {
        Challenges.SaveBestTime(race.Id, stageTimer.GetTimeToInt());
        Preferences.Save();
    }

    void SendOutcome(bool isClear)
    {
        if (isClear) GFAnalyticsService.SendEventForClearedChallengeRace(race.Id);
        else GFAnalyticsService.SendEventForFailedChallengeRace(race.Id);
    }
}
