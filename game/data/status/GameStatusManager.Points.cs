using Device;

namespace App;

// What racing earns: clear points towards a wing, brumble points towards a vehicle, effort points and coins.
public sealed partial class GameStatusManager
{
    readonly RewardGauge wingGauge = new(
        Const.STAGE_CLEAR_POINT_PREFS,
        () => Interval(Outside.Config.GetRewardItemIntervalList(), Const.OBTAINED_REWARD_KITE_PREFS));

    readonly RewardGauge brumbleGauge = new(
        Const.BRUMBLE_POINT_PREFS,
        () => Interval(Outside.Config.GetRewardBrumbleIntervalList(), Const.OBTAINED_REWARD_BRUMBLE_PREFS));

    readonly RewardGauge effortGauge = new(Const.EFFORT_POINT_PREFS, () => Outside.Config.GetRequiredPointForEffortReward());

    public int StageClearPoint => wingGauge.Points;
    public int NextStageClearPoint => wingGauge.After(Const.STAGE_CLEAR_POINT);
    public int RequiredClearPointAmount => wingGauge.Required;

    /// <summary>The steps of the wing gauge that the player has yet to be shown.</summary>
    public List<GliderPointData> GliderPointDatas { get; } = [];

    public int BrumblePoint => brumbleGauge.Points;
    public int NextBrumblePoint => brumbleGauge.After(Const.BRUMBLE_POINT);
    public int RequiredBrumblePointAmount => brumbleGauge.Required;

    /// <summary>The steps of the vehicle gauge that the player has yet to be shown.</summary>
    public List<BrumblePointData> BrumblePointDatas { get; } = [];

    public int EffortPoint => effortGauge.Points;
    public int RequiredEffortPointAmount => effortGauge.Required;

    public int Coin { get; private set; }

    public void AddClearPoint() => AddGliderPointData(StageClearPoint, wingGauge.Add(Const.STAGE_CLEAR_POINT));

    public void AddGliderPointData(int befor, int after)
    {
        if (IsWorthShowing(befor, after)) GliderPointDatas.Add(new(befor, after));
    }

    public void ClearGliderPointData() => GliderPointDatas.Clear();

    public bool CanGetItem() => wingGauge.IsFull;

    public bool CanCollectMaxPointNext() => NextStageClearPoint >= RequiredClearPointAmount;

    public void ResetClearPoint() => wingGauge.Reset();

    public int GetObtainedRewardKiteCount() => Preferences.GetInt(Const.OBTAINED_REWARD_KITE_PREFS);

    public void AddBrumblePoint() => AddBrumblePointData(BrumblePoint, brumbleGauge.Add(Const.BRUMBLE_POINT));

    public void AddBrumblePointData(int befor, int after)
    {
        if (IsWorthShowing(befor, after)) BrumblePointDatas.Add(new(befor, after));
    }

    public void ClearBrumblePointData() => BrumblePointDatas.Clear();

    public bool CanGetBrumbleGaugeReward() => brumbleGauge.IsFull;

    public bool CanCollectMaxBrumblePointNext() => NextBrumblePoint >= RequiredBrumblePointAmount;

    public void ResetBrumblePoint() => brumbleGauge.Reset();

    public int GetObtainedRewardBrumbleCount() => Preferences.GetInt(Const.OBTAINED_REWARD_BRUMBLE_PREFS);

    public void AddEffortPoint(int point) => effortGauge.Add(point);

    public bool CanGetEffortReward() => effortGauge.IsFull;

    public void ResetEffortPoint() => effortGauge.Reset();

    /// <summary>Coins buy wings. With none left to buy, they stop one short of the price.</summary>
    public void AddCoin(int value)
    {
        var limit = WingDesignDataManager.Instance().IsCompleted() ? Const.REQUIRED_COIN_COUNT - 1 : int.MaxValue;
        SetCoin(Math.Min(Coin + value, limit));
    }

    public bool CanConvertCoin() => !WingDesignDataManager.Instance().IsCompleted() && Coin >= Const.REQUIRED_COIN_COUNT;

    public void ConvertCoinToObject() => SetCoin(Coin - Const.REQUIRED_COIN_COUNT);

    /// <summary>Each prize taken moves the gauge on to the next length; the last one repeats. No gauge is shorter than 1.</summary>
    static int Interval(List<int> lengths, string prizesKey) =>
        Math.Max(1, lengths[Math.Clamp(Preferences.GetInt(prizesKey), 0, lengths.Count - 1)]);

    static bool IsWorthShowing(int before, int after) => before < after || !Outside.Config.GetShowHomeDoubleGaugeConfig();

    void LoadPoints()
    {
        Coin = Preferences.GetInt(Const.COIN_PREFS);
        wingGauge.Load();
        brumbleGauge.Load();
        effortGauge.Load();
    }

    void SetCoin(int coins) => Preferences.SetInt(Const.COIN_PREFS, Coin = Math.Max(coins, 0));
}
