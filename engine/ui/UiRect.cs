namespace Engine;

/// <summary>
/// A UI object's rectangle, placed in its parent's by anchors. It sets the object's local position, which is the pivot's.
/// Anchors and pivot are fractions, from (0, 0) at the bottom left.
/// </summary>
public sealed class UiRect : Component, IPoseDriver
{
    Vector2 anchorMin = Anchor.Centre, anchorMax = Anchor.Centre, pivot = Anchor.Centre;
    Vector2 anchoredPosition, sizeDelta = new(100);
    Subject<Unit>? sizeChanged;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    public Vector2 Size { get => Area.Size; set => SizeDelta = value - ParentArea.Size * (anchorMax - anchorMin); }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Area { get; private set; }

    public Observable<Unit> SizeChanged => sizeChanged ??= new();

    /// <summary>The upright rectangle round it in screen pixels, for an element of a screen canvas.</summary>
    public Rect ScreenArea => Rect.Spanning(Object.PointToWorld(new(Area.Min, 0)).XY, Object.PointToWorld(new(Area.Max, 0)).XY);

    Rect ParentArea => (Object?.Parent?.PoseDriver as UiRect)?.Area ?? default;
    Vector2 AnchorPoint => ParentArea.At(anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>A screen pixel in the object's own space; not a number while the rectangle is seen edge-on.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        ref readonly var world = ref Object.WorldMatrix;
        Matrix3x2.Invert(new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    void IPoseDriver.ParentChanged() => Place();

    void IPoseDriver.LocalPositionWritten() => anchoredPosition = Object.LocalPosition.XY - AnchorPoint;

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        if (Object is not null) Place();
    }

    void Place()
    {
        Object.DriveLocalPosition(new(AnchorPoint + anchoredPosition, Object.LocalPosition.Z));
        var size = ParentArea.Size * (anchorMax - anchorMin) + sizeDelta;
        var before = Area;
        Area = new(-size * pivot, size);
        if (Area == before) return;
        for (var i = 0; i < Object.Children.Count; i++) Object.Children[i].PoseDriver?.ParentChanged();
        if (size != before.Size) sizeChanged?.OnNext(default);
    }
}

/// <summary>Points of a rectangle, as anchors, pivots and alignments.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

public sealed partial class SceneObject
{
    public UiRect UiRect => poseDriver as UiRect ?? throw Missing("UI rectangle");
}

public abstract partial class Component
{
    public UiRect UiRect => Object.UiRect;
}
