using Device;

namespace App;

/// <summary>What the player has achieved: the stages completed and so the level, the tutorial, the login bonuses.</summary>
public sealed class PlayerModel : ModelBase
{
    public const string TUTORIAL_COMPLETE = "TUTORIAL_COMPLETE";
    public const string COMPLETE_STAGE_ID_LIST = "COMPLETE_STAGE_ID_LIST";
    public const int TUTORIAL_FINISH_REQUIRED_STAGE_COUNT = 2;
    public const int TUTORIAL_FINISH_REQUIRED_ORDER_ID = 1;

    // Places in the order of play, not stage ids.
    readonly SavedIds completeOrderIdList = new(COMPLETE_STAGE_ID_LIST);
    int playStartOrderNum;
    int lastLogInDataInt = Preferences.GetInt(Const.LAST_LOG_IN_DATE_PREFS);
    int numOfLogInTimes = Preferences.GetInt(Const.NUM_OF_LOG_IN_TIMES_PREFS);

    public PlayerModel() => LoadCompleteOrderIdList();

    static PlayerLevelDataRepository Levels => PlayerLevelDataRepository.Instance();

    int Experience => completeOrderIdList.Count;

    public void LoadCompleteOrderIdList() => completeOrderIdList.Load();

    public int GetStageCompletedCount() => completeOrderIdList.Count;

    public bool HasStageCompleted(int orderId) => completeOrderIdList.Contains(orderId);

    public void SaveStageCompleted(int orderId) => completeOrderIdList.Add(orderId);

    public bool HasTutorialComplete() => Preferences.GetInt(TUTORIAL_COMPLETE) == 1;

    public bool CanFinishTutorial() => !HasTutorialComplete()
        && (completeOrderIdList.Count >= TUTORIAL_FINISH_REQUIRED_STAGE_COUNT
            || completeOrderIdList.Any(order => order >= TUTORIAL_FINISH_REQUIRED_ORDER_ID));

    public void SaveTutorialComplete() => Preferences.SetInt(TUTORIAL_COMPLETE, 1);

    /// <summary>Where in the order this sitting began, or the tutorial ended. Surprise offers count from there.</summary>
    public int GetPlayStartOrderNum() => playStartOrderNum;

    public void SetPlayStartOrderNum(int orderNumber) => playStartOrderNum = orderNumber;

    /// <summary>The Unix time of the last claim. Whoever claims a bonus also stores this and the count.</summary>
    public int GetLastLogInDateInt() => lastLogInDataInt;

    public void SetLastLogInDateInt(int unixTime) => lastLogInDataInt = unixTime;

    public int GetNumOfLogInTimes() => numOfLogInTimes;

    public void SetNumOfLogInTimes(int claims) => numOfLogInTimes = claims;

    public int GetCurrentLevel() => Levels.GetLevelByEXP(Experience);

    public float GetEXPForNextLevel() => Levels.GetEXPForNextLevel(Experience);

    public float GetEXPForPrevLevel() => Levels.GetEXPForPrevLevel(Experience);

    // The same three as they stood before the last completed stage.
    public int GetDummyCurrentLevel() => Levels.GetLevelByEXP(Experience - 1);

    public float GetDummyEXPForNextLevel() => Levels.GetEXPForNextLevel(Experience - 1);

    public float GetDummyEXPForPrevLevel() => Levels.GetEXPForPrevLevel(Experience - 1);
}
