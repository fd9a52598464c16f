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

    // A change of vehicle brings new streamers.
    protected override void OnFrame()
    {
        if (trailList is not [{ IsDestroyed: false }, ..])
        {
            trailList = [.. car.brumble!.wheelTrails.SelectMany(holder => holder.AllInTree<TrailRenderer>())];
            SetVisible(isVisible);
        }
        if (car.isShowTrail() != isVisible) SetVisible(!isVisible);
    }
}
