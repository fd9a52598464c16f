using Device;

namespace App;

// From the podium's dance to the driver's departure: the rank, the prize cards, and the way out.
public sealed partial class GameScenePresenter
{
    const int RankShownMs = 2000, PauseAfterRankMs = 200;
    const int EffortPrizeCount = 3, FallbackEffortPoints = 5;

    internal RaceResult raceResult = null!;
    internal int intervalMsBeforeTransition = 400;

    ResultPhase resultPhase;

    /// <summary>A result only moves forwards, however many buttons and watches ask for the same step.</summary>
    enum ResultPhase { Prizes, Gauges, Leaving }

    static bool CanOfferRewards => GFAdsService.HasRewardedVideoAd() && !RaceResult.IsSwitchedOff;
    static bool CanOfferAccessories => CanOfferRewards && !CustomItemDataManager.Instance().IsCompleted();

    public void DeactivateBonusUI()
    {
        finishSprite.SetSpriteActive(false);
        uiView.SetMenuButtonActive(false);
    }

    /// <summary>The ranks below the prizes fall into three even bands. A prize rank without cards counts as the middle.</summary>
    internal static int CalcEffortPoint(int rank)
    {
        if (GFRemoteConfigService.GetEffortPointList() is not [var upper, var middle, var lower, ..]) return FallbackEffortPoints;
        var prizeRanks = GFRemoteConfigService.GetRewardAvatarNumList().Count;
        var band = (int)MathF.Round((Status.NumOfCP + 1 - prizeRanks) / 3f);
        return rank > prizeRanks && rank <= prizeRanks + band ? upper : rank <= prizeRanks + 2 * band ? middle : lower;
    }

    static bool CanGetEffortRewardItem() => CanOfferAccessories && Status.CanGetEffortReward();

    bool CanGetRankRewardItem() =>
        CanOfferAccessories && stageModel.PlayerRank <= GFRemoteConfigService.GetRewardAvatarNumList().Count;

    async Task ShowResult()
    {
        var rank = stageModel.PlayerRank;
        resultPhase = ResultPhase.Prizes;
        finishSprite.SetSpriteActive(false);
        await ShowAndHideRank(rank);
        if (CanGetRankRewardItem())
        {
            await OfferPrizes(GFRemoteConfigService.GetRewardAvatarNumList().ElementAtOrDefault(Math.Max(rank - 1, 0)), effort: false);
            return;
        }
        Status.AddEffortPoint(CalcEffortPoint(rank));
        Preferences.Save();
        await (CanGetEffortRewardItem() ? OfferPrizes(EffortPrizeCount, effort: true) : ShowBounus());
    }

    async Task ShowAndHideRank(int rank)
    {
        await raceResult.ShowRank(rank);
        await Wait.Milliseconds(RankShownMs, DestroyToken);
        await raceResult.HideRank();
        await Wait.Milliseconds(PauseAfterRankMs, DestroyToken);
    }

    async Task OfferPrizes(int count, bool effort)
    {
        // An offer is spent once it is drawn, so no more are drawn than can be shown.
        var offers = CustomItemDataManager.Instance().LotteryItemData(Math.Min(count, raceResult.PrizeSlotCount));

        // The row spends the effort points. Both are saved at once, before a card can be taken and saved.
        Status.ResetEffortPoint();
        Preferences.Save();
        await raceResult.ShowPrizeReward(offers, effort);
        checkRewardObtainedStream.Disposable = ObserveAllPrizeItemChecked();
    }

    /// <summary>Reached from the result, its button and the watch on its row alike, so it carries its own way out.</summary>
    async Task ShowBounus()
    {
        if (TryAdvanceResult(ResultPhase.Gauges)) await new FlowStep(ShowBonusByReceivablePoint, LeaveResult).Take();
    }

    /// <summary>Declining what is offered; also the way out of a result that has failed, so a view that will not hide stays.</summary>
    Task LeaveResult()
    {
        Log.Guard(HideNecessaryRewardUI);
        return SelectNextScene();
    }

    async Task SelectNextScene()
    {
        if (!TryAdvanceResult(ResultPhase.Leaving)) return;
        await Wait.Milliseconds(intervalMsBeforeTransition, DestroyToken);
        await Log.Guard(ClearResult);
        stageModel.SetStageState(StageState.Return);
    }

    bool TryAdvanceResult(ResultPhase phase)
    {
        if (resultPhase >= phase) return false;
        resultPhase = phase;
        checkRewardObtainedStream.Disposable = null;
        return true;
    }

    Task HideNecessaryGauge() => raceResult.HideNecessaryGauge();

    /// <summary>
    /// The gauges slide away, and then every part of the result is put back at rest: a part that failed to hide, the
    /// dimmer above all, would otherwise stay over the home screen, taking every touch.
    /// </summary>
    async Task ClearResult()
    {
        await Log.Guard(HideNecessaryGauge);
        raceResult.Reset();
    }

    /// <summary>Ends the result wherever it stands: its watches stop, and its parts are put back at rest at once.</summary>
    void EndResult()
    {
        resultPhase = ResultPhase.Leaving;
        checkRewardObtainedStream.Disposable = null;
        raceResult.Reset();
    }

    void HideNecessaryRewardUI()
    {
        if (isDoubleGaugeUI()) raceResult.HideNecessaryDoubleGaugeRewardUI();
        else raceResult.HideRewardView();
    }
}
