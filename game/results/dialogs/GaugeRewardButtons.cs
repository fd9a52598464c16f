/*
 * Deals offers onto the cards, slides them in and brings up the cancel button some time later. A
 * showing has a fixed order: the deal refills the list of active cards, the reset is given that
 * list, and the slides run over it. Hiding works on the same list, so it takes away the cards of
 * the latest deal. The wing or vehicle flag decides how a card depicts its offer and whether
 * hiding destroys the model.
 */
namespace App;

/// <summary>The row of wing cards or vehicle cards in a <see cref="GaugeRewardDialog"/>, and its cancel button.</summary>
public sealed class GaugeRewardButtons : Component
{
    const int CancelDelayMs = 2000;
    const float CancelFadeSeconds = 1;

    internal SceneObject gaugeRewardParent = null!;
    internal GaugeItemButtonParent gaugeItemButtonParent = null!;
    internal List<GaugeItemButton> gaugeRewardButtons = [];
    internal Button cancelButton = null!;
    internal bool isBrumble;
    internal Template gliderModel = null!;

    /// <summary>The cards that hold the current offers. The list is refilled, never replaced.</summary>
    public List<GaugeItemButton> ActiveItemButtons { get; } = [];

    public void SetGaugeRewardData(List<LotteryItemData> offers)
    {
        if (isBrumble) SetBrumbleGaugeRewardData(offers);
        else SetKiteGaugeRewardData(offers);
    }

    public void SetKiteGaugeRewardData(List<LotteryItemData> offers) => Deal(offers, (card, offer) => card.Setup(offer, gliderModel));

    public void SetBrumbleGaugeRewardData(List<LotteryItemData> offers) => Deal(offers, (card, offer) => card.Setup(offer));

    public void ResetGaugeButton() => gaugeRewardButtons.ResetTo(ActiveItemButtons);

    public async Task ShoweGaugeRewardUI(CancellationToken cancellation = default)
    {
        gaugeRewardButtons.SetUsable(true);
        // Not awaited, so the label moves while the cards come in.
        gaugeItemButtonParent.ShowGaugeRewardLabel().Forget();
        await gaugeItemButtonParent.ShowGaugeRewardButtons(ActiveItemButtons);
        await ShowRewardCancelButton(cancellation);
    }

    public async Task ShowRewardCancelButton(CancellationToken cancellation = default)
    {
        // Counts from the end of the cards' slides: with the fade, the button takes touches about
        // 3 seconds after them. A cancelled showing throws here or at the fade, and the button is
        // then not made to take touches.
        await Wait.Milliseconds(CancelDelayMs, cancellation);
        await FadeCancelButton(1, CancelFadeSeconds).WaitAsync(cancellation);
        cancelButton.TakeTouches(true);
    }

    public Task FadeCancelButton(float value, float time) => cancelButton.Face.TweenAlpha(value, time).AsTask();

    /// <summary>Puts everything back for another showing, and takes down the wing cards' rigs.</summary>
    public Task Hide()
    {
        cancelButton.Conceal();
        gaugeRewardButtons.SetUsable(false);
        return Task.WhenAll(
            gaugeItemButtonParent.HideGaugeRewardButtons(ActiveItemButtons, destroyModel: !isBrumble),
            gaugeItemButtonParent.HideGaugeRewardLabel());
    }

    void Deal(List<LotteryItemData> offers, Action<GaugeItemButton, LotteryItemData> depict)
    {
        gaugeRewardParent.Active = true;
        gaugeRewardButtons.Deal(offers, ActiveItemButtons, depict);
    }
}
