namespace Corvaly;

[Flags]
public enum GestureType
{
    None = 0,
    Tap = 1,
    DuoTap = 2,
    TrioTap = 4,
    DoubleTap = 8,
    DuoDoubleTap = 16,
    TrioDoubleTap = 32,
    Drag = 64,
    DuoDrag = 128,
    Pinch = 256,
    Rotation = 512,
}

/// <summary>One tracked finger, in screen pixels.</summary>
public sealed class GestureTouchData(int pointerId, Vector2 pressPosition)
{
    public int PointerID { get; } = pointerId;
    public Vector2 PressPosition { get; } = pressPosition;
    public Vector2 Position { get; internal set; } = pressPosition;

    /// <summary>The movement of its latest event.</summary>
    public Vector2 Delta { get; internal set; }
}

/// <summary>One event of a gesture. The fingers are the recognizer's live records.</summary>
public sealed record GestureData(GestureType Gesture, GestureTouchData[] Touches)
{
    /// <summary>The movement of a drag.</summary>
    public Vector2 DeltaVector2 { get; init; }

    /// <summary>For a pinch, the pixels by which the fingers moved apart; for a rotation, the degrees they turned clockwise.</summary>
    public float DeltaFloat { get; init; }
}
