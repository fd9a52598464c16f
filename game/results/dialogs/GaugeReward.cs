/*
 * Passes a showing's offers on to the row of cards and hands out the cards that hold them.
 */
namespace App;

/// <summary>The panel of a <see cref="GaugeRewardDialog"/>.</summary>
public sealed class GaugeReward : Component
{
    internal GaugeRewardButtons buttons = null!;

    public bool IsAdMode { get; set; }

    /// <summary>Ends when the player can cancel.</summary>
    public Task ShowGaugeReward(List<LotteryItemData> offers, CancellationToken cancellation = default)
    {
        buttons.SetGaugeRewardData(offers);
        // Has to follow the deal, which refills the list of active cards that this reset works
        // from.
        buttons.ResetGaugeButton();
        return buttons.ShoweGaugeRewardUI(cancellation);
    }

    public List<GaugeItemButton> GetACtiveGaugeRewardButtons() => buttons.ActiveItemButtons;

    protected override void OnFirstFrame() => IsAdMode = RaceResult.IsSwitchedOff;
}
