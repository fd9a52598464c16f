namespace App;

// Waiting for every card of a row to be taken, and what follows.
sealed partial class ResultSequence
{
    /// <summary>Waits for the row on screen. There is never more than one, and it ends with its row.</summary>
    readonly SerialDisposable checkRewardObtainedStream = new();

    /// <summary>For the <see cref="RewardView"/>: leaves the result once all of its slots are taken.</summary>
    public IDisposable ObserveAllKiteRewardChecked() => checkRewardObtainedStream.Disposable =
        owner.Once(raceResult.GetActiveKiteRewardButtons().AreAllObtained, onAllKiteRewardChecked);

    IDisposable ObserveAllPrizeItemChecked() => owner.Once(
        () => raceResult.GetActivePrizeItemButtons().TrueForAll(static card => card.Exists() && card.IsFinished),
        () => flow.Take(new("prizes taken", ShowBounus, LeaveResult)));

    IDisposable ObserveAllDoubleGaugeRewardChecked() =>
        WatchGaugeRow(raceResult.GetActiveDoubleGaugeRewardButtons(), onAllDoubleGaugeRewardChecked);

    IDisposable ObserveAllKiteGaugeRewardChecked() =>
        WatchGaugeRow(raceResult.GetACtiveKiteGaugeRewardButtons(), onAllKiteGaugeRewardChecked);

    IDisposable ObserveAllBrumbleGaugeRewardChecked() =>
        WatchGaugeRow(raceResult.GetACtiveBrumbleGaugeRewardButtons(), onAllBrumbleGaugeRewardChecked);

    // The player may have cancelled while the gauges were still sliding away.
    IDisposable WatchGaugeRow(List<GaugeItemButton> row, Action onAllTaken) =>
        resultPhase == ResultPhase.Leaving ? Disposable.Empty : owner.Once(row.AreAllObtained, onAllTaken);

    void onAllDoubleGaugeRewardChecked() => LeaveGaugeRows();

    void onAllKiteGaugeRewardChecked() => LeaveGaugeRows();

    void onAllBrumbleGaugeRewardChecked() => LeaveGaugeRows();

    void LeaveGaugeRows() => LeaveEmptiedRow(static result => result.HideNecessaryDoubleGaugeRewardUI());

    void onAllKiteRewardChecked() => LeaveEmptiedRow(static result => result.HideRewardViewAfterAd());

    /// <summary>As on declining, a row that will not hide stays, and the result is left all the same.</summary>
    void LeaveEmptiedRow(Action<RaceResult> hide)
    {
        flow.Take(new("hide emptied row", () => hide(raceResult)));
        LeaveFromWatch();
    }
}
