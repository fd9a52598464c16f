namespace App;

/// <summary>A piece of the route that swings along one local axis and takes its waypoints with it.</summary>
public sealed class MoveWaypoint : Component
{
    public enum MoveType { X, Y, Z }

    public enum Direction { RIGHT, LEFT }

    internal MoveType type;
    internal float max, min;

    /// <summary>Seconds for one stroke.</summary>
    internal float time;
    internal Direction nextDirection = Direction.LEFT;
    internal List<SceneObject> wayPoints = [];

    protected override void OnFirstFrame() => Move();

    protected override void OnFrame()
    {
        // A tween ends exactly on its end value, so equality means that the stroke is over.
        if (Object.LocalPosition[(int)type] == (nextDirection == Direction.LEFT ? max : min)) Move();
    }

    void Move()
    {
        if (wayPoints.Count == 0) return;
        var end = nextDirection == Direction.LEFT ? min : max;
        foreach (var moved in wayPoints.Where(each => each.Exists()).Prepend(Object))
        {
            moved.TweenLocalPosition((Axis)type, end, time).WithEase(Ease.InOutQuad);
        }
        nextDirection = nextDirection == Direction.LEFT ? Direction.RIGHT : Direction.LEFT;
    }
}
