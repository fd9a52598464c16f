namespace Content;

/// <summary>Where every vehicle has its wheels and its driver, from the road under its middle. Of a pair, the right one.</summary>
public static class VehicleLayout
{
    public const float WheelRadius = 0.36f;

    public static readonly Vector3 FrontWheel = new(0.72f, WheelRadius, 0.85f), BackWheel = new(0.72f, WheelRadius, -0.85f);
    public static readonly Vector3 Hips = new(0, 0.84f, -0.3f), Pedal = new(0.2f, 0.55f, 0.38f), Head = new(0, 1.7f, -0.15f);

    /// <summary>The point by which a seated figure is placed and sprung.</summary>
    public static readonly Vector3 SeatPivot = new(0, 1.14f, -0.24f);

    /// <summary>The handle lies flat in the column's xz plane and turns about its y.</summary>
    public static readonly Vector3 Handle = new(0, 1.08f, 0.3f), ColumnEuler = new(-50, 0, 0);

    /// <summary>In the handle's space.</summary>
    public static readonly Vector3 Grip = new(0.24f, 0, 0);

    /// <summary>The point on the right for a side of 1, its twin on the left for -1.</summary>
    public static Vector3 OnSide(this Vector3 point, int side) => point with { X = point.X * side };
}
