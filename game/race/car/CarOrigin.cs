namespace App;

/// <summary>The point of a car that lies on the road, and the sprung point above it that the driver bobs with.</summary>
public sealed class CarOrigin : Component
{
    internal SceneObject springPoint = null!;

    public SceneObject Origin => Object;
    public SceneObject SpringPoint => springPoint;
}
