namespace App;

/// <summary>A panel that slides in from the left edge, and vanishes at once.</summary>
public abstract class SideDrawer : Component
{
    const float SlideSeconds = 0.25f;

    Tween? slide;

    protected void Retract()
    {
        slide?.Kill();
        UiRect.AnchoredPosition = UiRect.AnchoredPosition with { X = -UiRect.Size.X };
    }

    protected Tween SlideIn(float seconds)
    {
        slide?.Kill();
        return slide = UiRect.TweenAnchoredPosition(Axis.X, 0, seconds);
    }

    protected void SetOpen(bool isOpen)
    {
        Object.Active = isOpen;
        if (isOpen) SlideIn(SlideSeconds);
        else Retract();
    }
}
