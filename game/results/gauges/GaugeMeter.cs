/*
 * Draws one gauge from the points that the game status manager holds, and offers fills, fades,
 * scalings and slides as tasks for a caller to string together. The wing or vehicle flag picks
 * which points and which required amount are read. ShowGaugeMeter sets the bar and the percentage
 * to the points before the race and then slides the gauge in. Moving on to the points after the
 * race is up to the caller, through FillAction and IncreasePercentage.
 */
namespace App;

/// <summary>One reward gauge: a bar over a base, an icon, a percentage and a flash. It only reads the points.</summary>
public sealed class GaugeMeter : GaugeElement
{
    const float FillSeconds = 1, FlashSeconds = 0.2f, PulseScale = 1.5f;

    internal Image bar = null!, baseImage = null!, icon = null!, flashImage = null!;
    internal Text percentage = null!;
    internal bool isBrumbleGauge;

    /// <summary>
    /// The clamped number is stored and written to the text in one step, so setting 130 both keeps
    /// and shows 100.
    /// </summary>
    public int PercentageVal
    {
        get;
        set => percentage.Value = FormattableString.Invariant($"{field = Math.Clamp(value, 0, 100)}%");
    }

    /// <summary>The points before and after this race's. They are the same if the race added none.</summary>
    public (int Before, int After) PendingStep => isBrumbleGauge
        ? Status.BrumblePointDatas is [var brumble, ..] ? (brumble.before, brumble.after) : (Status.BrumblePoint, Status.BrumblePoint)
        : Status.GliderPointDatas is [var kite, ..] ? (kite.before, kite.after) : (Status.StageClearPoint, Status.StageClearPoint);

    static GameStatusManager Status => GameStatusManager.Instance();

    /// <summary>What the gauge shows until it is filled.</summary>
    public int Point() => PendingStep.Before;

    public int RequiredPoint() => isBrumbleGauge ? Status.RequiredBrumblePointAmount : Status.RequiredClearPointAmount;

    public void ChangeFillAmount(float amount) => bar.FillAmount = amount;

    public void FillGaugeToCurrentvalue()
    {
        ChangeFillAmount((float)Point() / RequiredPoint());
        // Multiplies before it divides, since both are whole numbers: 1 point of 3 gives 100 / 3 =
        // 33, while 1 / 3 * 100 would give 0. The required amount must not be zero.
        PercentageVal = Point() * 100 / RequiredPoint();
    }

    public Task FillAction(float from, float to) => bar.TweenFillAmount(to, FillSeconds).From(from).AsTask();

    /// <summary>
    /// Takes fractions as FillAction does, and turns them into whole percents: 0.25 to 0.5 counts
    /// from 25 to 50. Both last equally long, so bar and number keep together if started together.
    /// </summary>
    public Task IncreasePercentage(float from, float to) =>
        Tween.To(this, () => PercentageVal, value => PercentageVal = value, (int)(to * 100), FillSeconds)
            .From((int)(from * 100)).AsTask();

    public async Task FlashIconAnimation()
    {
        await FadeFlashImage(1, FlashSeconds);
        await FadeFlashImage(0, FlashSeconds);
    }

    /// <summary>Leaves nothing of the gauge to be seen but the flash.</summary>
    public async Task FlashIconWithScaleAnimation()
    {
        await Task.WhenAll(ScaleGaugeObject(PulseScale, FlashSeconds), FadeFlashImage(1, FlashSeconds));
        // A duration of zero takes the rest of the gauge away while the flash is at its full
        // strength. The flash is left at alpha 1 and the other parts at 0, so showing the gauge
        // again means fading them back.
        await FadeGaugeObject(0, 0);
        await ScaleGaugeObject(1, FlashSeconds);
    }

    public Task FadeFlashImage(float value, float duration) => flashImage.TweenAlpha(value, duration).AsTask();

    public Task FadeBaseImage(float value, float duration) => baseImage.TweenAlpha(value, duration).AsTask();

    public Task FadeBarImage(float value, float duration) => bar.TweenAlpha(value, duration).AsTask();

    public Task FadeIcon(float value, float duration) => icon.TweenAlpha(value, duration).AsTask();

    /// <summary>The letters first and then their outline, so it takes twice the duration.</summary>
    public async Task FadePercentage(float value, float duration)
    {
        await percentage.TweenAlpha(value, duration);
        var outline = percentage.OutlineColour with { A = value };
        await Tween.To(percentage, () => percentage.OutlineColour, colour => percentage.OutlineColour = colour, outline, duration);
    }

    /// <summary>Everything but the flash.</summary>
    public Task FadeGaugeObject(float value, float duration) => Task.WhenAll(
        FadeBarImage(value, duration), FadeBaseImage(value, duration), FadeIcon(value, duration), FadePercentage(value, duration));

    /// <summary>
    /// Changes the alpha of the group and not of the single images, so it does not undo a
    /// FadeGaugeObject.
    /// </summary>
    public Task FadeGaugeObjectGroup(float value, float duration) => Object.Get<CanvasGroup>().TweenAlpha(value, duration).AsTask();

    public Task ScaleGaugeObject(float value, float duration) => Object.TweenScale(value, duration).WithEase(Ease.InCubic).AsTask();

    public Task ScaleFlashIcon(float value, float duration) =>
        flashImage.Object.TweenScale(value, duration).WithEase(Ease.InCubic).AsTask();

    public Task SlideIn(SlideUI element) => element.Rise(element.Group, slideDuration).AsTask();

    public Task SlideOut(SlideUI element) => element.Sink(element.Group, slideDuration).AsTask();

    public Task ShowGaugeMeter()
    {
        FillGaugeToCurrentvalue();
        return SlideIn(Object.Get<SlideUI>());
    }

    public Task SlideOutGaugeMeter() => SlideOut(Object.Get<SlideUI>());

    /// <summary>
    /// Moves from where the gauge stands, so one move adds to the last until the gauge is next
    /// enabled, which puts it back at rest.
    /// </summary>
    public Task SlideToSide(float slideAmount) => UiRect.MoveBy(slideAmount, 0, slideDuration).AsTask();

    protected override void OnFirstFrame() => FillGaugeToCurrentvalue();
}
