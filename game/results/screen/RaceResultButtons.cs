/*
 * Shows the prize cards and reacts when one is taken. The cards must be dealt before they are
 * watched, because the watches attach to the active cards of that moment. One set of watches turns
 * a taken card over to its colour variants, the other ends a free pick, and both look at Obtained.
 * Hide conceals the next button, sinks the cards and drops both sets; Reset does so without
 * animation and covers the gauge rows too.
 */
namespace App;

/// <summary>The result screen's rows of cards, and the buttons that decline them. Clicks go by way of the HUD view.</summary>
public sealed partial class RaceResultButtons : Component
{
    const float NextFadeSeconds = 0.5f;

    internal Button nextButton = null!;
    internal PrizeItemButtonParent prizeParent = null!;
    internal SlideUI topPrizeLabel = null!, effortPrizeLabel = null!;
    internal List<PrizeItemButton> prizeButtons = [];
    internal SceneObject filter = null!;

    readonly CompositeDisposable buttonObservationStreams = [];
    readonly List<IDisposable> prizeItemButtonObservationStreams = [];

    /// <summary>The cards that hold the current offers. The list is refilled, never replaced.</summary>
    public List<PrizeItemButton> ActivePrizeItemButtons { get; } = [];

    public void SetItemData(List<LotteryItemData> offers) =>
        prizeButtons.Deal(offers, ActivePrizeItemButtons, (card, _) => card.ChangePrizeTexture());

    public void ResetPrizeButton()
    {
        foreach (var card in prizeButtons) card.SwitchToOriginPrizeItemUI();
        prizeButtons.ResetTo(ActivePrizeItemButtons);
    }

    public void SwitchPrizeLabel(bool effort)
    {
        (topPrizeLabel.Object.Active, effortPrizeLabel.Object.Active) = (!effort, effort);
        // Must be the heading that was just made active, and must be set before ShowPrizeRewardUI
        // asks the parent to show its label.
        prizeParent.PrizeLabel = effort ? effortPrizeLabel : topPrizeLabel;
    }

    public async Task ShowPrizeRewardUI()
    {
        prizeButtons.SetUsable(true);
        filter.Active = true;
        await prizeParent.ShowPrizeRewardLabel();
        await prizeParent.ShowPrizeRewardButtons(ActivePrizeItemButtons);
    }

    public async Task ShowNoThanksButton()
    {
        await FadeNextButton(1, NextFadeSeconds);
        nextButton.TakeTouches(true);
    }

    public async Task HidePrizeRewardUI()
    {
        // The watches end first, so that a card taken at the last moment does not turn over while
        // it sinks.
        DisposeFlipWatches();
        prizeButtons.SetUsable(false);
        filter.Active = false;
        await prizeParent.HidePrizeRewardButtons(ActivePrizeItemButtons);
        await prizeParent.HidePrizeRewardLabel();
    }

    public async Task Hide()
    {
        nextButton.Conceal();
        await HidePrizeRewardUI();
        DisposeButtonObservationStreams();
    }

    public Task FadeNextButton(float value, float time) => nextButton.Face.TweenAlpha(value, time).AsTask();

    /// <summary>Has each card turn over to its colour variants as soon as its accessory is taken.</summary>
    public void ObserveOrignPrizeItemGot()
    {
        DisposeFlipWatches();
        prizeItemButtonObservationStreams.AddRange(WhenEachIsTaken(ShowColorVariationAnimation));
    }

    public void ShowColorVariationAnimation(int index)
    {
        // Ending the watch before the animation lets a card turn over only once per deal, even if
        // Obtained changes again.
        DisposePrizeItemButtonObservationStreams(index);
        var card = ActivePrizeItemButtons[index];
        if (!card.IsColorVariation && card.HasColorVariations) card.ColorVariationAnimation().Forget();
    }

    /// <summary>
    /// A disposed watch stays in the list, so that watch and card keep the same index: ending
    /// number 1 of three leaves 0 and 2 in place. An index outside the list does nothing.
    /// </summary>
    public void DisposePrizeItemButtonObservationStreams(int index) =>
        prizeItemButtonObservationStreams.ElementAtOrDefault(index)?.Dispose();

    /// <summary>For a row whose first pick is free: after that pick the other cards ask for a video again.</summary>
    public void ObserveFreeItemGot(bool free)
    {
        if (!free) return;
        foreach (var watch in WhenEachIsTaken(EndFreePick)) buttonObservationStreams.Add(watch);

        void EndFreePick(int index)
        {
            // If card 1 of three is taken, cards 0 and 2 stop being free and card 1 keeps its
            // display. Dropping the watches afterwards limits this to the first pick.
            MakeButtonsFree(false, index);
            DisposeButtonObservationStreams();
        }
    }

    public void MakeButtonsFree(bool free, int exceptIndex)
    {
        foreach (var card in ActivePrizeItemButtons.Where((_, index) => index != exceptIndex)) card.ChangeButtonDisplay(free);
    }

    /// <summary>
    /// Clear disposes the watches but leaves the collection usable for the next row. After Dispose,
    /// it would at once dispose whatever is added.
    /// </summary>
    public void DisposeButtonObservationStreams() => buttonObservationStreams.Clear();

    /// <summary>Every heading, card and decline button at rest, and nothing left to take a touch.</summary>
    public void Reset()
    {
        DisposeFlipWatches();
        DisposeButtonObservationStreams();
        nextButton.Conceal();
        cancelButton.Conceal();
        filter.Active = false;
        prizeButtons.SetUsable(false);
        kiteGaugeRewardButtons.SetUsable(false);
        brumbleGaugeRewardButtons.SetUsable(false);
        SlideUI[] headings = [topPrizeLabel, effortPrizeLabel, gaugeRewardParent.gaugeRewardParent];
        IEnumerable<Component> cards = [.. prizeButtons, .. kiteGaugeRewardButtons, .. brumbleGaugeRewardButtons];
        foreach (var part in headings.Concat(cards.Select(card => card.Object.Get<SlideUI>()))) part.Rest();
        kiteGaugeRewardParent.Active = brumbleGaugeRewardParent.Active = false;
    }

    /// <summary>
    /// The shift is relative to the current position, so it may be applied only once: each repeat
    /// would lower the button further.
    /// </summary>
    protected override void OnCreate() => nextButton.Object.Position -= Vector3.Up * Screen.SafeArea.Y;

    /// <summary>
    /// Lazy: nothing is subscribed until the caller enumerates the result, and a second enumeration
    /// would subscribe again, so go through it exactly once.
    /// </summary>
    IEnumerable<IDisposable> WhenEachIsTaken(Action<int> act) => ActivePrizeItemButtons.Select(
        (card, index) => card.Watch(() => card.Obtained).Where(isTaken => isTaken).Subscribe(_ => act(index)));

    void DisposeFlipWatches()
    {
        prizeItemButtonObservationStreams.ForEach(watch => watch.Dispose());
        prizeItemButtonObservationStreams.Clear();
    }
}
