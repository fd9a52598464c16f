/*
 * Slides content in from below the screen and out again, and tells when it has gone. Show and
 * Close both run Slide, with the ends swapped. The builder pairs the popup with a touch area
 * beside it, which asks it to close and, once OnClosed emits, destroys them both.
 */
namespace Corvaly;

/// <summary>Carries its content up from below the screen and down again. While it slides it ignores both requests.</summary>
sealed class UIDebugPopup : UIDebugElement
{
    const float AnimationDuration = 1 / 6f;

    readonly Subject<UIDebugPopup> OnClosed = new();
    bool isAnimating;

    public UIDebugElement Content { get; set; } = null!;

    Vector2 ScreenCentre => UiRect.GetLocalPointScreenMiddleCenter();
    Vector2 BelowScreen => UiRect.GetLocalPointBelowScreen();

    /// <summary>Emits when the closing slide has ended.</summary>
    public Observable<UIDebugPopup> OnClosedAsObservable() => OnClosed;

    public void Show(Action? onCompleted = null) => Slide(BelowScreen, ScreenCentre, onCompleted);

    /// <summary>
    /// The caller's callback runs before OnClosed, whose subscriber destroys the popup, so the
    /// callback still finds it there.
    /// </summary>
    public void Close(Action? onCompleted = null) => Slide(ScreenCentre, BelowScreen, () =>
    {
        onCompleted?.Invoke();
        OnClosed.OnNext(this);
    });

    protected override void OnCreate() => UiRect.Stretch();

    void Slide(Vector2 from, Vector2 to, Action? onCompleted)
    {
        // A request during a slide is dropped, not queued, and its callback never runs: a Close
        // 0.1 s after Show does nothing.
        if (isAnimating) return;
        isAnimating = true;
        UiRect.AnchoredPosition = from;
        UiRect.TweenAnchoredPosition(to, AnimationDuration).WithEase(Ease.Linear).OnComplete(() =>
        {
            // Cleared before the callback, so that the callback can itself start the next slide.
            isAnimating = false;
            onCompleted?.Invoke();
        });
    }
}

sealed class UIDebugPopupBuilder<TContent>(IUIDebugBuilder<TContent> content) : UIDebugBuilder<UIDebugPopup>
    where TContent : UIDebugElement
{
    public override UIDebugPopup Build(Component? parent)
    {
        var touchArea = AddUI<UIDebugPopupTouchArea>("PopupTouchArea", parent);
        var popup = AddUI<UIDebugPopup>("Popup", parent);
        touchArea.SetPopup(popup);
        popup.Content = content.Build(popup);
        return popup;
    }
}
