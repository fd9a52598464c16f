namespace App;

/// <summary>How things come and go on the result screen. Whatever is hidden rests transparent, one slide below its place.</summary>
static class Slides
{
    extension(SlideUI element)
    {
        public CanvasGroup Group => element.Object.Get<CanvasGroup>();

        /// <summary>Up from wherever it is, while <paramref name="group"/> fades in.</summary>
        public Sequence Rise(CanvasGroup group, float seconds) => Slide(element, element.VerticalVal, group, 1, seconds);

        public Sequence Sink(CanvasGroup group, float seconds) => Slide(element, -element.VerticalVal, group, 0, seconds);

        public Task RiseIfHidden(CanvasGroup group, float seconds) =>
            group.Alpha >= 1 ? Task.CompletedTask : element.Rise(group, seconds).AsTask();

        public Task SinkIfShown(CanvasGroup group, float seconds) =>
            group.Alpha <= 0 ? Task.CompletedTask : element.Sink(group, seconds).AsTask();

        /// <summary>Hidden at once, where it rests.</summary>
        public void Rest() => (element.UiRect.AnchoredPosition, element.Group.Alpha) = (element.Init, 0);
    }

    public static Tween MoveBy(this UiRect rect, float x, float y, float seconds) =>
        rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(x, y), seconds);

    static Sequence Slide(SlideUI element, float distance, CanvasGroup group, float alpha, float seconds) =>
        Tween.Sequence(element.UiRect).Append(element.UiRect.MoveBy(0, distance, seconds)).Join(group.TweenAlpha(alpha, seconds));
}
