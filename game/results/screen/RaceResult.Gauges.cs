/*
 * Clears the cards away to show the gauges and fill them, flashes a full gauge, and takes the
 * gauges off again. OnCreate picks the centre set or the side set beforehand, and the methods work
 * through the three chosen fields. The layouts end differently: in the side layout the celebration
 * itself slides the gauges out and switches them off, while in the centre layout the full gauge
 * stays until the matching Flash hide. The active flags of the gauges and their parent record what
 * is on screen, and several methods branch on them.
 */
namespace App;

// Showing, filling, celebrating and hiding the two gauges, in the middle of the screen or at its sides.
public sealed partial class RaceResult
{
    /// <summary>In the centre layout the wing gauge stands this far left of the middle, and the vehicle gauge as far right.</summary>
    public const float GaugeOffset = 210;

    const float GaugeFadeSeconds = 0.2f;
    const int PauseBeforeFillMs = 500;

    internal GaugeMeterParent gaugeMeterParent = null!, sideGaugeMeterParent = null!;
    internal GaugeMeter kiteGauge = null!, brumbleGauge = null!, sideKiteGauge = null!, sideBrumbleGauge = null!;

    // The set in use, chosen once.
    GaugeMeterParent rewardGaugeParent = null!;
    GaugeMeter kiteRewardGauge = null!, brumbleRewardGauge = null!;

    bool IsSideLayout => rewardGaugeParent.IsSideGauge;

    public Task ShowDoubleGaugeBonus() => ShowInPlaceOfButtons(ShowDoubleGauge);

    public Task ShowKiteGaugeBonus() => ShowInPlaceOfButtons(() => ShowSingleGauge(kiteRewardGauge));

    public Task ShowBrumbleGaugeBonus() => ShowInPlaceOfButtons(() => ShowSingleGauge(brumbleRewardGauge));

    public async Task DoubleGaugeFullAnimation()
    {
        // Nothing in this method switches the dimmer off again. It is shared with the rows of
        // cards, and hiding those does.
        filter.Active = true;
        await BothGauges(gauge => gauge.FlashIconWithScaleAnimation());
        if (IsSideLayout) await HideNecessaryGauge();
        BothGauges(gauge => gauge.FadeFlashImage(0, GaugeFadeSeconds)).Forget();
    }

    /// <summary>
    /// The wing gauge stands at -210, so a slide of 210 brings it to 0. HideKiteGaugeFlash passes
    /// -210 to take it back, and the vehicle gauge uses the opposite signs.
    /// </summary>
    public Task KiteGaugeFullAnimationOnly() => Celebrate(kiteRewardGauge, brumbleRewardGauge, toMiddle: GaugeOffset);

    public Task BrumbleGaugeFullAnimationOnly() => Celebrate(brumbleRewardGauge, kiteRewardGauge, toMiddle: -GaugeOffset);

    public async Task HideDoubleGaugeFlash()
    {
        resultRank.Hide().Forget();
        // In the side layout DoubleGaugeFullAnimation has already slid both gauges out.
        if (!IsSideLayout) await BothGauges(gauge => gauge.SlideOutGaugeMeter());
        await RestoreGauges();
        SwitchGaugesOff();
    }

    public Task HideKiteGaugeFlash() => HideCelebrated(kiteRewardGauge, brumbleRewardGauge, fromMiddle: -GaugeOffset);

    public Task HideBrumbleGaugeFlash() => HideCelebrated(brumbleRewardGauge, kiteRewardGauge, fromMiddle: GaugeOffset);

    /// <summary>
    /// The active flags decide, so a caller need not know which gauges were shown. Once the parent
    /// is off there is nothing to hide, and a second call ends without touching the rank or the
    /// gauges.
    /// </summary>
    public Task HideNecessaryGauge() => (kiteRewardGauge.isActive(), brumbleRewardGauge.isActive()) switch
    {
        _ when !rewardGaugeParent.isActive() => Task.CompletedTask,
        (true, true) => HideDoubleGauge(),
        (true, false) => HideKiteGauge(),
        (false, true) => HideBrumbleGauge(),
        (false, false) => Task.CompletedTask,
    };

    static Task FillGaugeAction(GaugeMeter gauge)
    {
        // With 30 points before, 50 after and 100 required, the fill and the percentage both run
        // from 0.3 to 0.5. The float divisor keeps the fraction, where whole numbers would divide
        // to 0.
        float required = gauge.RequiredPoint();
        var (from, to) = (gauge.PendingStep.Before / required, gauge.PendingStep.After / required);
        return Task.WhenAll(gauge.FillAction(from, to), gauge.IncreasePercentage(from, to));
    }

    async Task ShowInPlaceOfButtons(Func<Task> showGauges)
    {
        // Ends before the cards are hidden, so in ad mode neither they nor the gauges change.
        if (IsAdMode) return;
        await buttons.Hide();
        await showGauges();
    }

    async Task ShowDoubleGauge()
    {
        rewardGaugeParent.SetActive(true);
        kiteRewardGauge.SetActive(true);
        brumbleRewardGauge.SetActive(true);
        await BothGauges(gauge => gauge.ShowGaugeMeter());
        await Wait.Milliseconds(PauseBeforeFillMs, DestroyToken);
        await BothGauges(FillGaugeAction);
    }

    async Task ShowSingleGauge(GaugeMeter gauge)
    {
        rewardGaugeParent.SetActive(true);
        gauge.SetActive(true);

        // With no neighbour to leave room for, it takes the middle.
        if (!IsSideLayout) gauge.UiRect.AnchoredPosition = gauge.UiRect.AnchoredPosition with { X = 0 };
        gauge.FillGaugeToCurrentvalue();
        await Task.WhenAll(gauge.FadeGaugeObjectGroup(1, GaugeFadeSeconds), rewardGaugeParent.SlideUpGauge());
        await Wait.Milliseconds(PauseBeforeFillMs, DestroyToken);
        await FillGaugeAction(gauge);
    }

    async Task Celebrate(GaugeMeter full, GaugeMeter other, float toMiddle)
    {
        filter.Active = true;
        await full.FlashIconAnimation();
        if (IsSideLayout)
        {
            await HideNecessaryGauge();
        }
        else if (other.isActive())
        {
            await other.SlideOutGaugeMeter();
            await full.SlideToSide(toMiddle);
            await full.FlashIconWithScaleAnimation();
        }
        full.FadeFlashImage(0, GaugeFadeSeconds).Forget();
    }

    async Task HideCelebrated(GaugeMeter full, GaugeMeter other, float fromMiddle)
    {
        resultRank.Hide().Forget();
        if (!IsSideLayout)
        {
            // An active neighbour means that Celebrate slid the full gauge to the middle, so it
            // returns to its own side before it leaves. A gauge shown alone was put at X = 0 from
            // the start and has no such way back.
            if (other.isActive())
            {
                await full.SlideToSide(fromMiddle);
                await full.SlideOutGaugeMeter();
            }
            else
            {
                // The gauge turns transparent in zero seconds, and the caller does not wait for
                // the parent to slide down.
                Task.WhenAll(full.FadeGaugeObjectGroup(0, 0), rewardGaugeParent.SlideDownGauge()).Forget();
            }
            await RestoreGauges();
        }
        SwitchGaugesOff();
    }

    async Task HideDoubleGauge()
    {
        // The rank is gone before the gauges start to move. The hides that follow a celebration
        // let both run together.
        await resultRank.Hide();
        if (IsSideLayout)
        {
            await BothGauges(gauge => gauge.SlideOutGaugeMeter());
        }
        else
        {
            await kiteRewardGauge.SlideOutGaugeMeter();
            await brumbleRewardGauge.SlideOutGaugeMeter();
        }
        SwitchGaugesOff();
    }

    Task HideKiteGauge() => HideSingleGauge(kiteRewardGauge);

    Task HideBrumbleGauge() => HideSingleGauge(brumbleRewardGauge);

    async Task HideSingleGauge(GaugeMeter gauge)
    {
        await resultRank.Hide();
        await gauge.SlideOutGaugeMeter();
        await rewardGaugeParent.SlideDownGauge();
        SwitchGaugesOff();
    }

    /// <summary>Brings back the parts that a pulse left transparent, for the next time that the gauges are shown.</summary>
    Task RestoreGauges() => BothGauges(gauge => gauge.FadeGaugeObject(1, 0));

    /// <summary>
    /// The gauges' own flags are cleared along with the parent's, because HideNecessaryGauge and
    /// Celebrate read them: one left on would make the next single gauge look like half of a pair.
    /// </summary>
    void SwitchGaugesOff()
    {
        kiteRewardGauge.SetActive(false);
        brumbleRewardGauge.SetActive(false);
        rewardGaugeParent.SetActive(false);
    }

    /// <summary>
    /// Both animations start before either is awaited, so they run side by side, and the task ends
    /// with the slower one.
    /// </summary>
    Task BothGauges(Func<GaugeMeter, Task> animate) => Task.WhenAll(animate(kiteRewardGauge), animate(brumbleRewardGauge));
}
