using Corvaly;
using Device;

namespace App;

/// <summary>
/// A race's result, from the podium's dance to the driver's departure: the rank, the prize cards, the reward gauges and
/// the way out, which sends the stage on to its return. Its files share the result's phase and the watch on the row on
/// screen. The stage is read as each step comes, since a row's watch can outlast the stage that it began on.
/// </summary>
sealed partial class ResultSequence(SceneElement owner, SceneFlow flow, FinishSpriteAnimation finishSprite,
    RaceResult raceResult, Func<StageModel> stage)
{
    const int RankShownMs = 2000, PauseAfterRankMs = 200;
    const int EffortPrizeCount = 3, FallbackEffortPoints = 5;

    internal int intervalMsBeforeTransition = 400;

    ResultPhase resultPhase;

    /// <summary>A result only moves forwards, however many buttons and watches ask for the same step.</summary>
    enum ResultPhase { Prizes, Gauges, Leaving }

    static GFAdsService GFAdsService => ServiceLocator.Get<GFAdsService>();
    static GFRemoteConfigService GFRemoteConfigService => Outside.Config;
    static GameStatusManager Status => GameStatusManager.Instance();

    static bool CanOfferRewards => GFAdsService.HasRewardedVideoAd() && !RaceResult.IsSwitchedOff;
    static bool CanOfferAccessories => CanOfferRewards && !CustomItemDataManager.Instance().IsCompleted();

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
        CanOfferAccessories && stage().PlayerRank <= GFRemoteConfigService.GetRewardAvatarNumList().Count;

    public async Task ShowResult()
    {
        var rank = stage().PlayerRank;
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
        await Wait.Milliseconds(RankShownMs, owner.DestroyToken);
        await raceResult.HideRank();
        await Wait.Milliseconds(PauseAfterRankMs, owner.DestroyToken);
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
    public async Task ShowBounus()
    {
        if (TryAdvanceResult(ResultPhase.Gauges)) await flow.Run(new("bonus", ShowBonusByReceivablePoint, LeaveResult));
    }

    /// <summary>Declining what is offered; also the way out of a result that has failed, so a view that will not hide stays.</summary>
    public async Task LeaveResult()
    {
        await flow.Run(new("hide reward view", HideNecessaryRewardUI));
        await SelectNextScene();
    }

    /// <summary>Leaves the result from a watch or a row's end, which nobody awaits: the stage goes on to its return all the same.</summary>
    void LeaveFromWatch() =>
        flow.Take(new("leave result", SelectNextScene, () => stage().SetStageState(StageState.Return)));

    /// <summary>The way out of a result that failed as it was shown: from its first phase, whatever the result before left.</summary>
    public Task LeaveFailedResult()
    {
        resultPhase = ResultPhase.Prizes;
        return LeaveResult();
    }

    async Task SelectNextScene()
    {
        if (!TryAdvanceResult(ResultPhase.Leaving)) return;
        await Wait.Milliseconds(intervalMsBeforeTransition, owner.DestroyToken);
        await ClearResult();
        stage().SetStageState(StageState.Return);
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
    /// The gauges slide away, and then every part of the result is put back at rest, also where they failed to slide: a
    /// part that failed to hide, the dimmer above all, would otherwise stay over the home screen, taking every touch. Either
    /// that fails costs only its looks, and the stage goes on to its return.
    /// </summary>
    async Task ClearResult()
    {
        await flow.Run(new("hide gauges", HideNecessaryGauge));
        await flow.Run(new("rest result", raceResult.Reset));
    }

    /// <summary>Ends the result wherever it stands: its watches stop, and its parts are put back at rest at once.</summary>
    public void EndResult()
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
