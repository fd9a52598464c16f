namespace App;

/// <summary>Holds a wing gauge and a vehicle gauge. A gauge that shows alone is raised by its holder.</summary>
public sealed class GaugeMeterParent : GaugeElement
{
    internal bool isSideGauge;

    public bool IsSideGauge => isSideGauge;

    float SlideDistance => Object.Get<SlideUI>().VerticalVal;

    public Task SlideUpGauge() => UiRect.MoveBy(0, SlideDistance, slideDuration).AsTask();

    public Task SlideDownGauge() => UiRect.MoveBy(0, -SlideDistance, slideDuration).AsTask();
}
