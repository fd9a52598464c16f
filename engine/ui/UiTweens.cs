/*
 * Each method hands Tween.To the component as owner, a getter and a setter for one property, the
 * end value and the duration. Writing through the property keeps its side effects, such as a
 * UiRect placing itself and its children anew at each change.
 */
namespace Engine;

/// <summary>Tweens of the UI's colours and rectangles. Each belongs to the component it changes.</summary>
public static class UiTweens
{
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, end, seconds);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, end, seconds);

    public static ValueTween<Colour> TweenColour(this Graphic graphic, Colour end, float seconds) =>
        Tween.To(graphic, () => graphic.Colour, value => graphic.Colour = value, end, seconds);

    public static ValueTween<float> TweenFillAmount(this Image image, float end, float seconds) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, end, seconds);

    /// <summary>
    /// The end is a size delta, not a size: between anchors that span 300, an end of 20 gives 320.
    /// </summary>
    public static ValueTween<Vector2> TweenSizeDelta(this UiRect rect, Vector2 end, float seconds) =>
        Tween.To(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds);

    public static ValueTween<Vector2> TweenAnchoredPosition(this UiRect rect, Vector2 end, float seconds) =>
        Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds);

    /// <summary>
    /// Each write reads the other coordinate afresh and keeps it, so an X and a Y tween can run on
    /// one rectangle together.
    /// </summary>
    public static ValueTween<float> TweenAnchoredPosition(this UiRect rect, Axis axis, float end, float seconds) =>
        Tween.To(
            rect,
            () => rect.AnchoredPosition[(int)axis],
            value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement((int)axis, value),
            end,
            seconds);
}
