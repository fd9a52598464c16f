/*
 * Carries the result from the taking of a gauge point to an offer of cards, or straight to the way
 * out. ShowBonusByReceivablePoint decides which gauges take a point, RewardAfter waits for them to
 * fill on screen, and GaugeFullActionByFilledGauge then asks afresh which of them has a row to
 * offer. An offer ends by putting a watch in checkRewardObtainedStream, which leaves the result
 * once the row is taken; without an offer the result is left at once.
 */
using Device;

namespace App;

// Each race adds a point to the wing gauge and to the vehicle gauge, and a full gauge offers a row of cards. The points are
// saved as they are added; a full gauge is emptied as its cards are drawn, and the two are saved together before a card can
// be taken.
sealed partial class ResultSequence
{
    const int DoubleGaugeType = 2, GaugeOfferCount = 3;

    static WingDesignDataManager Wings => WingDesignDataManager.Instance();
    static BrumbleDataManager Vehicles => BrumbleDataManager.Instance();

    static bool isDoubleGaugeUI() => Status.GetRewardGaugeType() == DoubleGaugeType;

    static bool CanGetBonusPoint() => CanTakePoint(Wings.IsCompleted(), Status.CanCollectMaxPointNext());

    static bool CanGetBrumbleBonusPoint() => CanTakePoint(Vehicles.IsCompleted(), Status.CanCollectMaxBrumblePointNext());

    /// <summary>Without a video to pay for the reward, a gauge waits one point short of full.</summary>
    static bool CanTakePoint(bool isCollectionComplete, bool wouldFill) =>
        !RaceResult.IsSwitchedOff && !isCollectionComplete && (GFAdsService.HasRewardedVideoAd() || !wouldFill);

    static bool isCanGetDoubleGaugePoints() => isDoubleGaugeUI() && CanGetBonusPoint() && CanGetBrumbleBonusPoint();

    static bool isCanGetKiteGaugePointOnly() => isDoubleGaugeUI() && CanGetBonusPoint() && !CanGetBrumbleBonusPoint();

    static bool isCanGetBrumbleGaugePointOnly() => isDoubleGaugeUI() && CanGetBrumbleBonusPoint() && !CanGetBonusPoint();

    /// <summary>
    /// Asked after the filling, and stricter than taking a point: a video must be ready at that
    /// moment, even if one was ready when the point was added. Without one the gauge is not
    /// emptied.
    /// </summary>
    static bool CanGetRewardItem() => CanOfferRewards && !Wings.IsCompleted() && Status.CanGetItem();

    static bool CanGetBrumbleGaugeItem() => CanOfferRewards && !Vehicles.IsCompleted() && Status.CanGetBrumbleGaugeReward();

    /// <summary>
    /// The three tests exclude one another and all need the double gauge type, so any other type
    /// leaves without a point, as does a race where neither gauge can take one.
    /// </summary>
    Task ShowBonusByReceivablePoint() =>
        isCanGetDoubleGaugePoints() ? ShowDoubleGaugeBonus()
        : isCanGetKiteGaugePointOnly() ? ShowKiteGaugeBonus()
        : isCanGetBrumbleGaugePointOnly() ? ShowBrumbleGaugeBonus()
        : LeaveWithoutGauges();

    async Task LeaveWithoutGauges()
    {
        await raceResult.HideResultButtons();
        LeaveFromWatch();
    }

    Task ShowDoubleGaugeBonus()
    {
        Status.AddClearPoint();
        Status.AddBrumblePoint();
        Preferences.Save();
        return RewardAfter(raceResult.ShowDoubleGaugeBonus());
    }

    Task ShowKiteGaugeBonus()
    {
        Status.AddClearPoint();
        Preferences.Save();
        return RewardAfter(raceResult.ShowKiteGaugeBonus());
    }

    Task ShowBrumbleGaugeBonus()
    {
        Status.AddBrumblePoint();
        Preferences.Save();
        return RewardAfter(raceResult.ShowBrumbleGaugeBonus());
    }

    /// <summary>
    /// The filling is already running when it is passed in. If it or the offer throws, both clears
    /// are skipped.
    /// </summary>
    async Task RewardAfter(Task filling)
    {
        await filling;
        await GaugeFullActionByFilledGauge();
        // Reached once the row is on screen and watched, not once its cards are taken, because the
        // offers return without waiting for the player.
        Status.ClearGliderPointData();
        Status.ClearBrumblePointData();
    }

    async Task GaugeFullActionByFilledGauge()
    {
        // Both gauges are asked, whichever took the point, so one that gained nothing in this race
        // can still be offered.
        switch (CanGetRewardItem(), CanGetBrumbleGaugeItem())
        {
            case (true, true): await DoubleGaugeFullAction(); break;
            case (true, false): await KiteGaugeFullAction(); break;
            case (false, true): await BrumbleGaugeFullAction(); break;
            case (false, false): LeaveFromWatch(); break;
        }
    }

    async Task DoubleGaugeFullAction()
    {
        await raceResult.DoubleGaugeFullAnimation();
        var (wings, vehicles) = (Wings.LotteryWingData(GaugeOfferCount), Vehicles.LotteryBrumbleData(GaugeOfferCount));
        Status.ResetClearPoint();
        Status.ResetBrumblePoint();
        Preferences.Save();
        await raceResult.ShowDoubleGaugeReward(wings, vehicles);
        await raceResult.HideDoubleGaugeFlash();
        // Leaving during the awaits above has already moved the phase to Leaving; WatchGaugeRow
        // then gives an empty disposable, so no watch outlives the result.
        checkRewardObtainedStream.Disposable = ObserveAllDoubleGaugeRewardChecked();
    }

    async Task KiteGaugeFullAction()
    {
        await raceResult.KiteGaugeFullAnimationOnly();
        var wings = Wings.LotteryWingData(GaugeOfferCount);
        // The vehicle gauge has no row on screen here, so it keeps its points.
        Status.ResetClearPoint();
        Preferences.Save();
        await raceResult.ShowKiteGaugeRewardOnly(wings);
        await raceResult.HideKiteGaugeFlash();
        checkRewardObtainedStream.Disposable = ObserveAllKiteGaugeRewardChecked();
    }

    async Task BrumbleGaugeFullAction()
    {
        await raceResult.BrumbleGaugeFullAnimationOnly();
        var vehicles = Vehicles.LotteryBrumbleData(GaugeOfferCount);
        Status.ResetBrumblePoint();
        Preferences.Save();
        await raceResult.ShowBrumbleGaugeRewardOnly(vehicles);
        await raceResult.HideBrumbleGaugeFlash();
        checkRewardObtainedStream.Disposable = ObserveAllBrumbleGaugeRewardChecked();
    }
}
