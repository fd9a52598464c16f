namespace App;

/// <summary>A wall that swings for ever between two values of one local coordinate.</summary>
public abstract class SlidingWall(Axis axis) : Component
{
    internal float max, min;

    /// <summary>Seconds for one stroke.</summary>
    internal float duration;

    Tween? stroke;

    protected float Coordinate => Object.LocalPosition[(int)axis];

    public void Move(float end) => stroke = Object.TweenLocalPosition(axis, end, duration).WithEase(Ease.InOutQuad);

    protected override void OnFrame()
    {
        // A stroke starts so gently that the wall may still read as standing on its end value, all the more while time is stopped.
        if (stroke is { IsAlive: true }) return;
        if (Coordinate == max) Move(min);
        else if (Coordinate == min) Move(max);
    }
}

/// <summary>Slides sideways. It must start exactly on one of its end values, or it never moves.</summary>
public sealed class WallX() : SlidingWall(Axis.X);

/// <summary>Rises and sinks. One that starts part-way first heads for either end.</summary>
public sealed class WallY() : SlidingWall(Axis.Y)
{
    protected override void OnFirstFrame()
    {
        if (Coordinate == max || Coordinate == min) return;
        var end = Dice.Range(0, 2) == 0 ? max : min;
        Object.TweenLocalPosition(Axis.Y, end, duration * MathF.Abs(end - Coordinate) / (max - min));
    }
}
