/*
 * Shows a level number and a fill bar, and hands out their animations as tasks, so that a caller
 * can await one before it starts the next. The fill is set at once through ChangeFillAmount or
 * over time through FillAction, and isFullGauge reads it back from the image.
 */
using System.Globalization;

namespace App;

/// <summary>The player's level, and the bar that fills towards the next.</summary>
public sealed class PlayerLevelGauge : Component
{
    const float FlashSeconds = 0.4f, PulseSeconds = 0.3f, PulseScale = 1.4f;

    internal Text levelText = null!;
    internal Image bar = null!, flashBar = null!, flashLevel = null!;

    /// <summary>The badge that pulses.</summary>
    internal SceneObject level = null!;

    public bool isActive => Object.Active;
    public bool isFullGauge => bar.FillAmount >= 1;

    public static Task FadeImage(Image target, float value, float duration) => target.TweenAlpha(value, duration).AsTask();

    public static Task ScaleObject(SceneObject target, float value, float duration) => target.TweenScale(value, duration).AsTask();

    public void SetActive(bool active) => Object.Active = active;

    public void SetCurrentPlayerLevel(int number) => levelText.Value = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The fill is the ratio of the two: 30 points of 120 give 0.25. Zero points skip the division,
    /// so 0 of 0 gives an empty bar and not NaN.
    /// </summary>
    public void FillGaugeToCurrentvalue(float clearPoint, float requiredEXP) =>
        ChangeFillAmount(clearPoint == 0 ? 0 : clearPoint / requiredEXP);

    public void ChangeFillAmount(float amount) => bar.FillAmount = amount;

    public Task FillAction(float from, float to, float time) => bar.TweenFillAmount(to, time).From(from).AsTask();

    public async Task FlashMeterGaugeAnimation()
    {
        await FadeImage(flashBar, 1, FlashSeconds);
        await FadeImage(flashBar, 0, FlashSeconds);
    }

    public async Task ScaleLevelAnimation()
    {
        // Stays opaque through both halves of the pulse, and is cleared only once the badge is
        // back at scale 1.
        flashLevel.Alpha = 1;
        await ScaleObject(level, PulseScale, PulseSeconds);
        await ScaleObject(level, 1, PulseSeconds);
        flashLevel.Alpha = 0;
    }
}
