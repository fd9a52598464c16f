/*
 * Turns named presets into the anchor and pivot points of a UI rectangle. Each enum value is cast
 * to an index into a table, so members and table entries must keep the same order, and a value
 * outside the enum throws. The anchor table takes its single points from the pivot table, so the
 * first nine members of both enums must match.
 */
namespace Corvaly;

public enum AnchorPreset
{
    BottomLeft, BottomCenter, BottomRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    TopLeft, TopCenter, TopRight,
    HorizontalStretchBottom, HorizontalStretchMiddle, HorizontalStretchTop,
    VerticalStretchLeft, VerticalStretchCenter, VerticalStretchRight,
    StretchAll,
}

public enum PivotPreset
{
    BottomLeft, BottomCenter, BottomRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    TopLeft, TopCenter, TopRight,
}

/// <summary>The two anchors of each <see cref="AnchorPreset"/>.</summary>
public static class AnchorPresetExtensions
{
    /// <summary>
    /// Both anchors coincide in the first nine entries. The next six, from HorizontalStretchBottom
    /// at 9, part them along one axis, and StretchAll at 15 along both.
    /// </summary>
    static readonly (Vector2 Min, Vector2 Max)[] anchorPoints =
    [
        .. Enum.GetValues<PivotPreset>().Select(point => (point.ToVector(), point.ToVector())),
        (Anchor.BottomLeft, Anchor.BottomRight), (Anchor.Left, Anchor.Right), (Anchor.TopLeft, Anchor.TopRight),
        (Anchor.BottomLeft, Anchor.TopLeft), (Anchor.Bottom, Anchor.Top), (Anchor.BottomRight, Anchor.TopRight),
        (Anchor.BottomLeft, Anchor.TopRight),
    ];

    public static Vector2 ToMinVector(this AnchorPreset preset) => anchorPoints[(int)preset].Min;

    public static Vector2 ToMaxVector(this AnchorPreset preset) => anchorPoints[(int)preset].Max;
}

/// <summary>The point of each <see cref="PivotPreset"/>.</summary>
public static class PivotPresetExtensions
{
    static readonly Vector2[] pivotPoints =
    [
        Anchor.BottomLeft, Anchor.Bottom, Anchor.BottomRight,
        Anchor.Left, Anchor.Centre, Anchor.Right,
        Anchor.TopLeft, Anchor.Top, Anchor.TopRight,
    ];

    public static Vector2 ToVector(this PivotPreset preset) => pivotPoints[(int)preset];
}
