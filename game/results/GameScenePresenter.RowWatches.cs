namespace App;

// Waiting for every card of a row to be taken, and what follows.
public sealed partial class GameScenePresenter
{
    /// <summary>Waits for the row on screen. There is never more than one, and it ends with its row.</summary>
    readonly SerialDisposable checkRewardObtainedStream = new();

    /// <summary>For the <see cref="RewardView"/>: leaves the result once all of its slots are taken.</summary>
    public IDisposable ObserveAllKiteRewardChecked() => checkRewardObtainedStream.Disposable =
        this.Once(raceResult.GetActiveKiteRewardButtons().AreAllObtained, onAllKiteRewardChecked);

    IDisposable ObserveAllPrizeItemChecked() => this.Once(
        () => raceResult.GetActivePrizeItemButtons().TrueForAll(static card => card.Exists() && card.IsFinished),
        () => ShowBounus().Forget());

    IDisposable ObserveAllDoubleGaugeRewardChecked() =>
        WatchGaugeRow(raceResult.GetActiveDoubleGaugeRewardButtons(), onAllDoubleGaugeRewardChecked);

    IDisposable ObserveAllKiteGaugeRewardChecked() =>
        WatchGaugeRow(raceResult.GetACtiveKiteGaugeRewardButtons(), onAllKiteGaugeRewardChecked);

    IDisposable ObserveAllBrumbleGaugeRewardChecked() =>
        WatchGaugeRow(raceResult.GetACtiveBrumbleGaugeRewardButtons(), onAllBrumbleGaugeRewardChecked);

    // The player may have cancelled while the gauges were still sliding away.
    IDisposable WatchGaugeRow(List<GaugeItemButton> row, Action onAllTaken) =>
        resultPhase == ResultPhase.Leaving ? Disposable.Empty : this.Once(row.AreAllObtained, onAllTaken);

    void onAllDoubleGaugeRewardChecked() => LeaveGaugeRows();

    void onAllKiteGaugeRewardChecked() => LeaveGaugeRows();

    void onAllBrumbleGaugeRewardChecked() => LeaveGaugeRows();

    void LeaveGaugeRows()
    {
        raceResult.HideNecessaryDoubleGaugeRewardUI();
        SelectNextScene().Forget();
    }

    void onAllKiteRewardChecked()
    {
        raceResult.HideRewardViewAfterAd();
        SelectNextScene().Forget();
    }
}
