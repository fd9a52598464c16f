/*
 * ShowBounus enters at ShowBonusByReceivablePoint, which picks the gauges that may take a point.
 * The point is added, the filling is shown, and RewardAfter then asks whether a gauge is full. If
 * so, a row of cards is shown and a watch on it is put in checkRewardObtainedStream; if not,
 * SelectNextScene leaves the result. Taking the whole row leads to SelectNextScene too, and
 * resultPhase lets only the first request through.
 */
namespace App;

// Each race adds a point to the wing gauge and to the vehicle gauge, and a full gauge offers a row of cards.
public sealed partial class GameScenePresenter
{
    const int DoubleGaugeType = 2, GaugeOfferCount = 3;

    static WingDesignDataManager Wings => WingDesignDataManager.Instance();
    static BrumbleDataManager Vehicles => BrumbleDataManager.Instance();

    /// <summary>For the <see cref="RewardView"/>: leaves the result once all of its slots are taken.</summary>
    public IDisposable ObserveAllKiteRewardChecked() =>
        checkRewardObtainedStream.Disposable = this.Once(raceResult.GetActiveKiteRewardButtons().AreAllObtained, onAllKiteRewardChecked);

    static bool isDoubleGaugeUI() => Status.GetRewardGaugeType() == DoubleGaugeType;

    /// <summary>
    /// For example, with no video loaded, a gauge one point short gets false here, while an emptier
    /// one still gets its point.
    /// </summary>
    static bool CanGetBonusPoint() => CanTakePoint(Wings.IsCompleted(), Status.CanCollectMaxPointNext());

    static bool CanGetBrumbleBonusPoint() => CanTakePoint(Vehicles.IsCompleted(), Status.CanCollectMaxBrumblePointNext());

    /// <summary>Without a video to pay for the reward, a gauge waits one point short of full.</summary>
    static bool CanTakePoint(bool isCollectionComplete, bool wouldFill) =>
        !RaceResult.IsSwitchedOff && !isCollectionComplete && (GFAdsService.HasRewardedVideoAd() || !wouldFill);

    static bool isCanGetDoubleGaugePoints() => isDoubleGaugeUI() && CanGetBonusPoint() && CanGetBrumbleBonusPoint();

    static bool isCanGetKiteGaugePointOnly() => isDoubleGaugeUI() && CanGetBonusPoint() && !CanGetBrumbleBonusPoint();

    static bool isCanGetBrumbleGaugePointOnly() => isDoubleGaugeUI() && CanGetBrumbleBonusPoint() && !CanGetBonusPoint();

    /// <summary>
    /// Asked again after the filling, since the video may be gone by then. A full gauge without a
    /// video offers nothing, and its Reset call is not reached.
    /// </summary>
    static bool CanGetRewardItem() => CanOfferRewards && !Wings.IsCompleted() && Status.CanGetItem();

    static bool CanGetBrumbleGaugeItem() => CanOfferRewards && !Vehicles.IsCompleted() && Status.CanGetBrumbleGaugeReward();

    /// <summary>
    /// The three tests exclude one another, and all need gauge type 2. With any other type the
    /// result is left without a point being added.
    /// </summary>
    Task ShowBonusByReceivablePoint() =>
        isCanGetDoubleGaugePoints() ? ShowDoubleGaugeBonus()
        : isCanGetKiteGaugePointOnly() ? ShowKiteGaugeBonus()
        : isCanGetBrumbleGaugePointOnly() ? ShowBrumbleGaugeBonus()
        : LeaveWithoutGauges();

    async Task LeaveWithoutGauges()
    {
        await raceResult.HideResultButtons();
        await SelectNextScene();
    }

    Task ShowDoubleGaugeBonus()
    {
        // The points go in before the display call, which starts the animation as soon as it is
        // made.
        Status.AddClearPoint();
        Status.AddBrumblePoint();
        return RewardAfter(raceResult.ShowDoubleGaugeBonus());
    }

    Task ShowKiteGaugeBonus()
    {
        Status.AddClearPoint();
        return RewardAfter(raceResult.ShowKiteGaugeBonus());
    }

    Task ShowBrumbleGaugeBonus()
    {
        Status.AddBrumblePoint();
        return RewardAfter(raceResult.ShowBrumbleGaugeBonus());
    }

    async Task RewardAfter(Task filling)
    {
        await filling;
        // Ends once the row is on show and watched, not once its cards are taken, so the two Clear
        // calls below run while the player is still choosing. With no full gauge they run after
        // SelectNextScene has finished.
        await GaugeFullActionByFilledGauge();
        Status.ClearGliderPointData();
        Status.ClearBrumblePointData();
    }

    Task GaugeFullActionByFilledGauge() => (CanGetRewardItem(), CanGetBrumbleGaugeItem()) switch
    {
        (true, true) => DoubleGaugeFullAction(),
        (true, false) => KiteGaugeFullAction(),
        (false, true) => BrumbleGaugeFullAction(),
        (false, false) => SelectNextScene(),
    };

    async Task DoubleGaugeFullAction()
    {
        await raceResult.DoubleGaugeFullAnimation();
        await raceResult.ShowDoubleGaugeReward(Wings.LotteryWingData(GaugeOfferCount), Vehicles.LotteryBrumbleData(GaugeOfferCount));
        await raceResult.HideDoubleGaugeFlash();
        // The points are spent only after the row has been shown. If an earlier step throws,
        // neither reset happens and no watch is set.
        Status.ResetClearPoint();
        Status.ResetBrumblePoint();
        ObserveAllGaugeRewardChecked(raceResult.GetActiveDoubleGaugeRewardButtons());
    }

    async Task KiteGaugeFullAction()
    {
        await raceResult.KiteGaugeFullAnimationOnly();
        await raceResult.ShowKiteGaugeRewardOnly(Wings.LotteryWingData(GaugeOfferCount));
        await raceResult.HideKiteGaugeFlash();
        // Only the wing gauge is spent; the vehicle gauge keeps its points for a later race.
        Status.ResetClearPoint();
        ObserveAllGaugeRewardChecked(raceResult.GetACtiveKiteGaugeRewardButtons());
    }

    async Task BrumbleGaugeFullAction()
    {
        await raceResult.BrumbleGaugeFullAnimationOnly();
        await raceResult.ShowBrumbleGaugeRewardOnly(Vehicles.LotteryBrumbleData(GaugeOfferCount));
        await raceResult.HideBrumbleGaugeFlash();
        Status.ResetBrumblePoint();
        ObserveAllGaugeRewardChecked(raceResult.GetACtiveBrumbleGaugeRewardButtons());
    }

    /// <summary>
    /// TryAdvanceResult drops the current watch when the result moves to Leaving, so a watch set
    /// after that would outlast the row it belongs to.
    /// </summary>
    void ObserveAllGaugeRewardChecked(List<GaugeItemButton> row)
    {
        // The player may have cancelled while the gauges were still sliding away.
        if (resultPhase != ResultPhase.Leaving) checkRewardObtainedStream.Disposable = this.Once(row.AreAllObtained, onAllGaugeRewardChecked);
    }

    void onAllGaugeRewardChecked()
    {
        // The row is hidden at once, while SelectNextScene first waits intervalMsBeforeTransition
        // and then clears the gauges.
        raceResult.HideNecessaryDoubleGaugeRewardUI();
        SelectNextScene().Forget();
    }

    void onAllKiteRewardChecked()
    {
        raceResult.HideRewardViewAfterAd();
        SelectNextScene().Forget();
    }
}
