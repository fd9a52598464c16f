using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Corvaly;

// The game's tunables.
public sealed partial class GFRemoteConfigService
{
    /// <summary>A minute: the default is 1 s, and far longer reads as a result that has stopped.</summary>
    public const int LongestNoThanksDelaySec = 60;

    // What the lists hold, for the warnings. An id that this version does not know is skipped by the game, as an order
    // may be written for a later version; so is a kind of offer that it does not know.
    const string StageIds = "stage ids", ItemIds = "item ids", Kinds = "kinds of offer";
    const string GaugeLengths = "gauge lengths", Amounts = "whole numbers not below 0";

    static bool IsAmount(int number) => number >= 0;

    // Stages and levels.
    public bool GetChallengeRaceLockFlag() => Config.GetBool(Keys.CRaceLock);
    public bool GetChallengeRaceTimeLimitFlag() => Config.GetBool(Keys.CTimeLimit);
    public int GetStageOrderType() => Config.GetInt(Keys.OrderType);
    public List<int> GetStageOrderList() => StrictList<int>(Keys.StageOrder, StageIds);
    public List<int> GetSecondStageOrderList() => StrictList<int>(Keys.StageOrderSecond, StageIds);

    /// <summary>The order that this version was built with, whatever any source says.</summary>
    public List<int> GetDefaultStageOrderList(bool second) =>
        ParseList<int>(Config.GetDefault(second ? Keys.StageOrderSecond : Keys.StageOrder));

    /// <summary>The level table needs a first row; a number that is not finite would make no level.</summary>
    public List<float> GetExpList() =>
        StrictList<float>(Keys.ExpList, "finite numbers not below 0", exp => float.IsFinite(exp) && exp >= 0);
    public bool GetShowChallengeModeButton() => Config.GetBool(Keys.ShowChallengeModeButton);

    // Driving and rivals.
    public int GetInitialCpuCount() => Amount(Keys.NpcNumDefault);
    public int GetIncreaseValOFNPC() => Amount(Keys.NpcIncreaseNum);
    public int GetControlMode() => Config.GetInt(Keys.ControlMode);
    public int GetDefaultNPCLevel() => Amount(Keys.NpcLevelDefault);
    public int GetMaxNPCLevel() => Amount(Keys.NpcLevelMax);
    public int GetMaxNPCMaxBuffRange() => Amount(Keys.NpcMaxBuffRange);
    public int GetNPCBillboardUI() => Config.GetInt(Keys.RivalUiType);
    public bool GetDisplayNPCTireTrailConfig() => Config.GetBool(Keys.DisplayNpcTireTrail);
    public bool GetSmashedByNPCConfig() => Config.GetBool(Keys.SmashedByNpc);
    public bool GetControlEnableInertiaConfig() => Config.GetBool(Keys.ControlEnableInertia);

    // The result screen.
    /// <summary>Until then the result has no way on but a video, so the wait is held to a length a player sits through.</summary>
    public int GetNoThanksDelaySec() => Within(Keys.NoDelaySec, 0, LongestNoThanksDelaySec);
    public int GetGameUIType() => Config.GetInt(Keys.GameUIType);
    public int GetRewardItemInterval() => Amount(Keys.RewardItemInterval);
    public List<int> GetRewardItemIntervalList() => StrictList<int>(Keys.RewardItemIntervalList, GaugeLengths);
    public List<int> GetRewardBrumbleIntervalList() => StrictList<int>(Keys.RewardBrumbleIntervalList, GaugeLengths);
    public int GetResultGaugeType() => Config.GetInt(Keys.ResultGaugeType);
    public int GetRequiredPointForEffortReward() => Amount(Keys.RequiredPointForEffortReward);
    public List<int> GetRewardAvatarNumList() => TolerantList<int>(Keys.RewardAvatarNum, Amounts, IsAmount);
    public List<int> GetEffortPointList() => TolerantList<int>(Keys.EffortPointsForEachTier, Amounts, IsAmount);
    public bool GetShowHomeDoubleGaugeConfig() => Config.GetBool(Keys.ShowHomeDoubleGauge);
    public bool GetShowNextOrHomeButtonsConfig() => Config.GetBool(Keys.ShowNextOrHomeButtons);
    public bool GetShowSideRewardGauge() => Config.GetBool(Keys.ShowSideRewardGauge);
    public int GetGameSceneNumber() => Config.GetInt(Keys.SetGameScene);

    // The lotteries.
    public int GetKiteOfferDisplayCount() => Amount(Keys.KiteOfferDisplayCount);
    public List<int> GetAvaterRecommends() => StrictList<int>(Keys.AvaterRecommends, ItemIds);
    public bool GetRewardAvatarRandomizeFlag() => Config.GetBool(Keys.RewardAvatarRandomize);
    public List<int> GetRewardAvatarOrder() => TolerantList<int>(Keys.RewardAvatarOrder, ItemIds);
    public bool GetRewardBrumbleRandomizeFlag() => Config.GetBool(Keys.RewardBrumbleRandomize);
    public List<int> GetRewardBrumbleOrder() => TolerantList<int>(Keys.RewardBrumbleOrder, ItemIds);
    public bool GetRewardKiteRandomizeFlag() => Config.GetBool(Keys.RewardKiteRandomize);
    public List<int> GetRewardKiteOrder() => TolerantList<int>(Keys.RewardKiteOrder, ItemIds);
    public int GetRewardAvatarCycle() => Config.GetInt(Keys.RewardAvatarCycle);
    public bool GetRewardAvatarFillFlag() => Config.GetBool(Keys.RewardAvatarFill);

    // Surprise offers.
    public int GetMinStageToDisplayHomeReward() => Config.GetInt(Keys.HRewardMinS);
    public int GetHomeSurpriseRewardInterval() => Amount(Keys.HomeSurpriseRewardInterval);
    public bool GetHomeSurpriseRewardOnLaunched() => Config.GetBool(Keys.HomeSurpriseRewardOnLaunched);
    public List<int> GetHomeSurpriseRewardTypes() => TolerantList<int>(Keys.HomeSurpriseRewardTypeList, Kinds);
    public bool GetShowFullScreenRewardFlag() => Config.GetBool(Keys.ShowFullscreenReward);
    public bool GetShowFullScreenRewardOnLaunchedFlag() =>
        GetShowFullScreenRewardFlag() && Config.GetBool(Keys.ShowFullscreenRewardOnlaunched);
    public bool GetShowFullScreenRewardAfterRace() =>
        GetShowFullScreenRewardFlag() && Config.GetBool(Keys.ShowFullscreenRewardAfterrace);
    public int GetMinStageToDisplayRandomItemCard() => Config.GetInt(Keys.MinStageToDisplayRandomItemCard);
    public List<int> GetRandomCardRewardTypeList() => TolerantList<int>(Keys.RandomCardRewardTypeList, Kinds);

    // The home screen.
    public bool GetUseHomeScreenConfig() => Config.GetBool(Keys.UseHomeScreen);
    public bool GetUseMatchingLiteConfig() => Config.GetBool(Keys.UseMatchingLite);
    public bool GetShowSkinSelect() => Config.GetBool(Keys.ShowSkinSelect);

    // For trying the sources out.
    public bool GetTestBool() => Config.GetBool(Keys.TestBool);
    public int GetTestInt() => Config.GetInt(Keys.TestInt);
    public string GetTestString() => Config.GetString(Keys.TestString);

    // The feel of the controls is fixed, whatever the keys of these names hold.
    public double GetControlBrakeThreshold() => -0.5;
    public double GetControlSmashRate() => 2;
    public double GetControlHighSpeedSteering() => 0.08;
}
