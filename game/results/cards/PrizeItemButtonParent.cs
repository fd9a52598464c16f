/*
 * Plays the slides of the prize label and the prize cards, each as a task that the caller can
 * await.
 */
namespace App;

/// <summary>Slides the prize label and the prize cards in and out, one after another.</summary>
public sealed class PrizeItemButtonParent : Component
{
    internal float slideDuration = 0.15f;

    public SlideUI? PrizeLabel { get; set; }

    public Task ShowPrizeRewardLabel() => PrizeLabel is null ? Task.CompletedTask : SlideIn(PrizeLabel);

    public Task HidePrizeRewardLabel() => PrizeLabel is null ? Task.CompletedTask : SlideOut(PrizeLabel);

    public async Task ShowPrizeRewardButtons(List<PrizeItemButton> cards)
    {
        foreach (var card in cards) await SlideIn(card.Object.Get<SlideUI>());
    }

    public async Task HidePrizeRewardButtons(List<PrizeItemButton> cards)
    {
        // The slides below are awaited one by one, so a card late in the list would go on turning
        // while the earlier ones leave.
        foreach (var card in cards) card.StopTurning();
        foreach (var card in cards)
        {
            await SlideOut(card.Object.Get<SlideUI>());
            // Comes after the awaited slide, so the card does not change its face on the way out.
            if (card.IsColorVariation) card.SwitchToOriginPrizeItemUI();
        }
    }

    public Task SlideIn(SlideUI element) => element.RiseIfHidden(element.Group, slideDuration);

    public Task SlideOut(SlideUI element) => element.SinkIfShown(element.Group, slideDuration);
}
