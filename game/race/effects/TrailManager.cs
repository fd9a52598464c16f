namespace App;

/// <summary>Lets a car's streamers run while it is fast.</summary>
public sealed class TrailManager : Component
{
    internal List<TrailRenderer> trailList = [];
    internal StandardCarController car = null!;

    bool isVisible;

    public void SetVisible(bool visible)
    {
        isVisible = visible;
        foreach (var trail in trailList) trail.IsEmitting = visible;
    }

    protected override void OnFrame()
    {
        if (car.isShowTrail() != isVisible) SetVisible(!isVisible);
    }
}
