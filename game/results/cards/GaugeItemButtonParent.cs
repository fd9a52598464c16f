/*
 * Moves the gauge cards and their label on and off the screen. Cards enter through SlideIn and
 * leave through SlideOut, which also makes the flash opaque again, as the next SlideIn only fades
 * it out.
 */
using Corvaly;

namespace App;

/// <summary>Pops the gauge's cards in together, with a flash, and slides them out one after another.</summary>
public sealed class GaugeItemButtonParent : Component
{
    const float PopSeconds = 0.2f, PopScale = 1.5f;

    /// <summary>The version of the game scene that shows its cards a little larger.</summary>
    const int LargeCardScene = 3;
    const float LargeCardScale = 1.1f;

    internal float slideDuration = 0.15f;
    internal SlideUI gaugeRewardParent = null!;
    internal CanvasGroup group = null!;

    public Task ShowGaugeRewardLabel() => SlideInParent(gaugeRewardParent, group);

    public Task HideGaugeRewardLabel() => SlideOutParent(gaugeRewardParent, group);

    public Task ShowGaugeRewardButtons(List<GaugeItemButton> cards) =>
        Task.WhenAll(cards.Select(card => SlideIn(card.Object.Get<SlideUI>())));

    public async Task HideGaugeRewardButtons(List<GaugeItemButton> cards, bool destroyModel)
    {
        // The copy lets the list change during the awaits, since changing a list while it is
        // enumerated throws.
        foreach (var card in cards.ToArray())
        {
            await SlideOut(card.Object.Get<SlideUI>());
            // Comes after the slide, so the model stays until its card has gone.
            if (destroyModel) card.DestroyModel();
        }
    }

    public async Task SlideIn(SlideUI card)
    {
        if (card.Group.Alpha >= 1) return;
        var restScale = ServiceLocator.Get<GFRemoteConfigService>().GetGameSceneNumber() == LargeCardScene ? LargeCardScale : 1;
        // The rise runs beside the swelling to 1.5, then the flash fades beside the shrinking to
        // rest. With a rise of 0.15 seconds, that makes 0.2 + 0.2 = 0.4 seconds.
        await card.Rise(card.Group, slideDuration)
            .Join(card.Object.TweenScale(PopScale, PopSeconds))
            .Append(card.Object.TweenScale(restScale, PopSeconds))
            .Join(FlashOf(card).TweenAlpha(0, PopSeconds));
    }

    public async Task SlideOut(SlideUI card)
    {
        await card.SinkIfShown(card.Group, slideDuration);
        FlashOf(card).Alpha = 1;
    }

    public Task SlideInParent(SlideUI panel, CanvasGroup visibility) => panel.RiseIfHidden(visibility, slideDuration);

    public Task SlideOutParent(SlideUI panel, CanvasGroup visibility) => panel.SinkIfShown(visibility, slideDuration);

    static CanvasGroup FlashOf(SlideUI card) => card.Object.Child(GaugeItemButton.FlashName).Get<CanvasGroup>();
}
