/*
 * Deals the offers of full gauges into cards, shows them with a cancel button and takes them away
 * again. For each row the caller sets the data, resets the cards and only then shows them. A
 * GaugeRow bundles what ShowRows and HideRows need, so one path serves either row or both. Setting
 * the data switches a row's container on and HideRows switches it off, and HideNecessaryRewardUI
 * reads these two flags to tell what to hide.
 */
namespace App;

// The row of wings and the row of vehicles that full gauges offer, alone or together.
public sealed partial class RaceResultButtons
{
    const float CancelFadeSeconds = 1;

    internal SceneObject kiteGaugeRewardParent = null!, brumbleGaugeRewardParent = null!;
    internal GaugeItemButtonParent gaugeRewardParent = null!;
    internal List<GaugeItemButton> kiteGaugeRewardButtons = [], brumbleGaugeRewardButtons = [];
    internal Button cancelButton = null!;
    internal Template gliderModel = null!;

    public List<GaugeItemButton> ActiveKiteItemButtons { get; } = [];
    public List<GaugeItemButton> ActiveBrumbleItemButtons { get; } = [];

    /// <summary>
    /// Built anew on each read, but around the same lists, so it shows whatever was dealt last. The
    /// wing cards are set up with gliderModel, and this row alone asks for models to be destroyed
    /// when it hides.
    /// </summary>
    GaugeRow KiteRow => new(kiteGaugeRewardParent, kiteGaugeRewardButtons, ActiveKiteItemButtons, HasRigs: true);
    GaugeRow BrumbleRow => new(brumbleGaugeRewardParent, brumbleGaugeRewardButtons, ActiveBrumbleItemButtons, HasRigs: false);

    public void SetKiteGaugeRewardData(List<LotteryItemData> offers)
    {
        kiteGaugeRewardParent.Active = true;
        kiteGaugeRewardButtons.Deal(offers, ActiveKiteItemButtons, (card, offer) => card.Setup(offer, gliderModel));
    }

    public void SetBrumbleGaugeRewardData(List<LotteryItemData> offers)
    {
        brumbleGaugeRewardParent.Active = true;
        brumbleGaugeRewardButtons.Deal(offers, ActiveBrumbleItemButtons, (card, offer) => card.Setup(offer));
    }

    public void ResetKiteGaugeButton() => kiteGaugeRewardButtons.ResetTo(ActiveKiteItemButtons);

    public void ResetBrumbleGaugeButton() => brumbleGaugeRewardButtons.ResetTo(ActiveBrumbleItemButtons);

    public Task ShowKiteGaugeRewardUI() => ShowRows(KiteRow);

    public Task ShowBrumbleGaugeRewardUI() => ShowRows(BrumbleRow);

    public Task ShowDoubleRewardUI() => ShowRows(KiteRow, BrumbleRow);

    /// <summary>
    /// Ends only when the button takes touches, so the methods that show rows last through the
    /// delay and the fade as well.
    /// </summary>
    public async Task ShowRewardCancelButton()
    {
        await Wait.Seconds(GameStatusManager.Instance().NoThanksDelaySec, DestroyToken);
        await FadeCancelButton(1, CancelFadeSeconds);
        cancelButton.TakeTouches(true);
    }

    public Task FadeCancelButton(float value, float time) => cancelButton.Face.TweenAlpha(value, time).AsTask();

    public Task HideKiteGaugeRewardUI() => HideRows(KiteRow);

    public Task HideBrumbleGaugeRewardUI() => HideRows(BrumbleRow);

    public Task HideDoubleGaugeRewardUI() => HideRows(KiteRow, BrumbleRow);

    public Task HideKiteRewardUI() => HideWith(cancelButton, HideKiteGaugeRewardUI);

    public Task HideBrumbleRewardUI() => HideWith(cancelButton, HideBrumbleGaugeRewardUI);

    public Task HideDoubleRewardUI() => HideWith(cancelButton, HideDoubleGaugeRewardUI);

    /// <summary>
    /// Differs from HideDoubleRewardUI only in the button: this one conceals the next button and
    /// leaves the cancel button as it is.
    /// </summary>
    public Task HideGaugeUI() => HideWith(nextButton, HideDoubleGaugeRewardUI);

    public Task HideNecessaryRewardUI() => (kiteGaugeRewardParent.Active, brumbleGaugeRewardParent.Active) switch
    {
        (true, true) => HideDoubleRewardUI(),
        (true, false) => HideKiteRewardUI(),
        (false, true) => HideBrumbleRewardUI(),
        (false, false) => Task.CompletedTask,
    };

    static Task HideWith(Button decline, Func<Task> hideRows)
    {
        // Comes before the rows move, so that the button cannot be pressed again while they slide
        // away.
        decline.Conceal();
        return hideRows();
    }

    async Task ShowRows(params GaugeRow[] rows)
    {
        foreach (var row in rows) row.Slots.SetUsable(true);
        filter.Active = true;
        // Not awaited, so the heading comes in together with the cards.
        gaugeRewardParent.ShowGaugeRewardLabel().Forget();
        await Task.WhenAll(rows.Select(row => gaugeRewardParent.ShowGaugeRewardButtons(row.Active)));
        await ShowRewardCancelButton();
    }

    async Task HideRows(params GaugeRow[] rows)
    {
        foreach (var row in rows) row.Slots.SetUsable(false);
        filter.Active = false;
        await Task.WhenAll(rows
            .Select(row => gaugeRewardParent.HideGaugeRewardButtons(row.Active, destroyModel: row.HasRigs))
            .Append(gaugeRewardParent.HideGaugeRewardLabel()));
        // Comes last, because an inactive container would take its cards off the screen in
        // mid-slide.
        foreach (var row in rows) row.Container.Active = false;
    }

    readonly record struct GaugeRow(SceneObject Container, List<GaugeItemButton> Slots, List<GaugeItemButton> Active, bool HasRigs);
}
