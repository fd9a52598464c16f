namespace Engine;

/// <summary>An upright bar whose handle shows, and when dragged sets, the position of a <see cref="ScrollView"/>.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    const float SmallestHandleShare = 0.06f;

    /// <summary>Its anchors are moved within its parent.</summary>
    public UiRect Handle { get; set; } = null!;

    internal ScrollView? View { get; set; }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle.Object.Parent!.UiRect;
        var margin = (Handle.AnchorMax.Y - Handle.AnchorMin.Y) * track.Size.Y / 2;
        View?.StopMovement();
        var height = track.ScreenToLocal(pointer.Position).Y;
        View?.VerticalPosition = Maths.InverseLerp(track.Area.Y + margin, track.Area.Max.Y - margin, height);
    }

    internal void Show(float visibleShare, float position)
    {
        Object.Active = visibleShare < 0.999f;
        var share = MathF.Max(visibleShare, SmallestHandleShare);
        var bottom = Maths.Clamp01(position) * (1 - share);
        (Handle.AnchorMin, Handle.AnchorMax) = (new(0, bottom), new(1, bottom + share));
    }
}
