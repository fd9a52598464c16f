/*
 * Turns the game's tunables into typed values. A getter passes its key to Config, which looks the
 * value up during the call, so two calls can differ if a fetch is activated between them; read
 * once where a value must stay the same. Keys here means the game's own table, and a key in
 * neither table throws CVRemoteConfigException. GetPlayableStageOrder and the full-screen reward
 * getters combine several keys, and the control getters at the end read none.
 */
using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Corvaly;

// The game's tunables.
public sealed partial class GFRemoteConfigService
{
    // Stages and levels.
    public bool GetChallengeRaceLockFlag() => Config.GetBool(Keys.CRaceLock);
    /// <summary>
    /// A flag has no Accepts check. Text that its reader cannot parse gives way to the default: if
    /// the source is GameAnalytics, "1" does so, because bool.Parse takes true and false but no
    /// digits.
    /// </summary>
    public bool GetChallengeRaceTimeLimitFlag() => Config.GetBool(Keys.CTimeLimit);
    public int GetStageOrderType() => Config.GetInt(Keys.OrderType);
    /// <summary>
    /// One bad element costs the whole list: where the key's lower bound is 0, 4, -1, 7 gives the
    /// default order, not 4, 7. A key that declares no Accepts throws here.
    /// </summary>
    public List<int> GetStageOrderList() => Config.GetList<int>(Keys.StageOrder);
    public List<int> GetSecondStageOrderList() => Config.GetList<int>(Keys.StageOrderSecond);

    /// <summary>The order that this version was built with, whatever any source says.</summary>
    public List<int> GetDefaultStageOrderList(bool second) => Config.GetDefaultList<int>(StageOrderKey(second));

    /// <summary>
    /// The stages of the order that <see cref="GetStageOrderType"/> picks that the career can race, or if it names none,
    /// those of the order that this version was built with.
    /// </summary>
    public List<int> GetPlayableStageOrder(Predicate<int> playable)
    {
        // Any number but 0 picks the second order, so 2 means the same as 1.
        var second = GetStageOrderType() != 0;
        // FindAll keeps the order and any duplicates: with 3, 9, 5 and only 9 unplayable, the
        // career gets 3, 5. It also builds a new list, so the configured one stays as it was.
        var order = (second ? GetSecondStageOrderList() : GetStageOrderList()).FindAll(playable);
        // If nothing is left, the configured text goes to the log and the built-in order is
        // filtered by the same predicate. That can come out empty too, so a caller cannot count on
        // a first element.
        return order.Count > 0
            ? order
            : Config.Refuse(
                StageOrderKey(second),
                Config.GetString(StageOrderKey(second)),
                "names no stage that a career can race in this version",
                GetDefaultStageOrderList(second).FindAll(playable));
    }

    /// <summary>
    /// Elements are widened to double for the bounds check, and a NaN among them refuses the whole
    /// list.
    /// </summary>
    public List<float> GetExpList() => Config.GetList<float>(Keys.ExpList);
    public bool GetShowChallengeModeButton() => Config.GetBool(Keys.ShowChallengeModeButton);

    // Driving and rivals.
    public int GetInitialCpuCount() => Config.GetInt(Keys.NpcNumDefault);
    public int GetIncreaseValOFNPC() => Config.GetInt(Keys.NpcIncreaseNum);
    /// <summary>
    /// Held only to the range that the key declares, if it declares one, so code that branches on
    /// the mode has to cope with a number it does not know.
    /// </summary>
    public int GetControlMode() => Config.GetInt(Keys.ControlMode);
    public int GetDefaultNPCLevel() => Config.GetInt(Keys.NpcLevelDefault);
    public int GetMaxNPCLevel() => Config.GetInt(Keys.NpcLevelMax);
    public int GetMaxNPCMaxBuffRange() => Config.GetInt(Keys.NpcMaxBuffRange);
    public int GetNPCBillboardUI() => Config.GetInt(Keys.RivalUiType);
    public bool GetDisplayNPCTireTrailConfig() => Config.GetBool(Keys.DisplayNpcTireTrail);
    public bool GetSmashedByNPCConfig() => Config.GetBool(Keys.SmashedByNpc);
    public bool GetControlEnableInertiaConfig() => Config.GetBool(Keys.ControlEnableInertia);

    // The result screen.
    public int GetNoThanksDelaySec() => Config.GetInt(Keys.NoDelaySec);
    public int GetGameUIType() => Config.GetInt(Keys.GameUIType);
    public int GetRewardItemInterval() => Config.GetInt(Keys.RewardItemInterval);
    public List<int> GetRewardItemIntervalList() => Config.GetList<int>(Keys.RewardItemIntervalList);
    public List<int> GetRewardBrumbleIntervalList() => Config.GetList<int>(Keys.RewardBrumbleIntervalList);
    public int GetResultGaugeType() => Config.GetInt(Keys.ResultGaugeType);
    public int GetRequiredPointForEffortReward() => Config.GetInt(Keys.RequiredPointForEffortReward);
    public List<int> GetRewardAvatarNumList() => Config.GetList<int>(Keys.RewardAvatarNum);
    public List<int> GetEffortPointList() => Config.GetList<int>(Keys.EffortPointsForEachTier);
    public bool GetShowHomeDoubleGaugeConfig() => Config.GetBool(Keys.ShowHomeDoubleGauge);
    public bool GetShowNextOrHomeButtonsConfig() => Config.GetBool(Keys.ShowNextOrHomeButtons);
    public bool GetShowSideRewardGauge() => Config.GetBool(Keys.ShowSideRewardGauge);
    public int GetGameSceneNumber() => Config.GetInt(Keys.SetGameScene);

    // The lotteries.
    public int GetKiteOfferDisplayCount() => Config.GetInt(Keys.KiteOfferDisplayCount);
    public List<int> GetAvaterRecommends() => Config.GetList<int>(Keys.AvaterRecommends);
    public bool GetRewardAvatarRandomizeFlag() => Config.GetBool(Keys.RewardAvatarRandomize);
    public List<int> GetRewardAvatarOrder() => Config.GetList<int>(Keys.RewardAvatarOrder);
    public bool GetRewardBrumbleRandomizeFlag() => Config.GetBool(Keys.RewardBrumbleRandomize);
    public List<int> GetRewardBrumbleOrder() => Config.GetList<int>(Keys.RewardBrumbleOrder);
    public bool GetRewardKiteRandomizeFlag() => Config.GetBool(Keys.RewardKiteRandomize);
    public List<int> GetRewardKiteOrder() => Config.GetList<int>(Keys.RewardKiteOrder);
    public int GetRewardAvatarCycle() => Config.GetInt(Keys.RewardAvatarCycle);
    public bool GetRewardAvatarFillFlag() => Config.GetBool(Keys.RewardAvatarFill);

    // Surprise offers.
    public int GetMinStageToDisplayHomeReward() => Config.GetInt(Keys.HRewardMinS);
    public int GetHomeSurpriseRewardInterval() => Config.GetInt(Keys.HomeSurpriseRewardInterval);
    public bool GetHomeSurpriseRewardOnLaunched() => Config.GetBool(Keys.HomeSurpriseRewardOnLaunched);
    public List<int> GetHomeSurpriseRewardTypes() => Config.GetList<int>(Keys.HomeSurpriseRewardTypeList);
    public bool GetShowFullScreenRewardFlag() => Config.GetBool(Keys.ShowFullscreenReward);
    /// <summary>
    /// The general flag is read first and rules over this one: with it false, the answer is false
    /// even if the launch key holds true.
    /// </summary>
    public bool GetShowFullScreenRewardOnLaunchedFlag() =>
        GetShowFullScreenRewardFlag() && Config.GetBool(Keys.ShowFullscreenRewardOnlaunched);
    public bool GetShowFullScreenRewardAfterRace() =>
        GetShowFullScreenRewardFlag() && Config.GetBool(Keys.ShowFullscreenRewardAfterrace);
    public int GetMinStageToDisplayRandomItemCard() => Config.GetInt(Keys.MinStageToDisplayRandomItemCard);
    public List<int> GetRandomCardRewardTypeList() => Config.GetList<int>(Keys.RandomCardRewardTypeList);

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
    /// <summary>
    /// ConfigRepository has no getter for a double, so making this tunable takes a new one there,
    /// not just a key.
    /// </summary>
    public double GetControlSmashRate() => 2;
    public double GetControlHighSpeedSteering() => 0.08;

    /// <summary>
    /// The list, the logged text and the fallback in GetPlayableStageOrder must all concern the
    /// same order, so the last two take their key from here.
    /// </summary>
    static string StageOrderKey(bool second) => second ? Keys.StageOrderSecond : Keys.StageOrder;
}
