namespace App;

/// <summary>Holds a wing gauge and a vehicle gauge. A gauge that shows alone is raised by its holder.</summary>
public sealed class GaugeMeterParent : Component
{
    internal float slideDuration;
    internal bool isSideGauge;

    Vector2 restPosition;

    public bool IsSideGauge => isSideGauge;

    float SlideDistance => Object.Get<SlideUI>().VerticalVal;

    public Task SlideUpGauge() => UiRect.MoveBy(0, SlideDistance, slideDuration).AsTask();

    public Task SlideDownGauge() => UiRect.MoveBy(0, -SlideDistance, slideDuration).AsTask();

    public bool isActive() => Object.Active;

    public void SetActive(bool active) => Object.Active = active;

    protected override void OnCreate() => restPosition = UiRect.AnchoredPosition;

    // The slides of one result do not always cancel out, so every showing starts from the same place.
    protected override void OnEnabled()
    {
        Tween.KillAllOf(UiRect);
        UiRect.AnchoredPosition = restPosition;
    }
}
