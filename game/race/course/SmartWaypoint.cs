namespace App;

/// <summary>One driving line from a node of the course to the next. Its waypoints face the way of travel.</summary>
public sealed class SmartWaypoint : Component
{
    internal List<SceneObject> waypoints = [];
    internal bool isAir;

    public IReadOnlyList<SceneObject> WayPoints => waypoints;

    /// <summary>The line leads through the air over a jump.</summary>
    public bool IsAir => isAir;

    public void Rename()
    {
        foreach (var (index, waypoint) in waypoints.Index()) waypoint.Name = $"Point{index + 1}";
    }
}
