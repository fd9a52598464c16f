namespace Engine;

/// <summary>Arranges the active children, anchoring each to the top left corner.</summary>
public abstract class LayoutGroup : Layout, ILayoutItem
{
    readonly List<UiRect> members = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children lie in spare room; one of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    public abstract LayoutWish Wish(Axis axis);

    private protected List<UiRect> Members()
    {
        members.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            var isIgnored = child.Find<LayoutSize>() is { IsIgnored: true };
            if (child is { Active: true, PoseDriver: UiRect rect } && !isIgnored) members.Add(rect);
        }
        return members;
    }

    private protected float Room(Axis axis) => (UiRect.Size - Padding.Total)[(int)axis];

    /// <summary>Where something that leaves <paramref name="spare"/> room starts, from the left or top of the padded area.</summary>
    private protected float Aligned(Axis axis, float spare) => spare * (axis == Axis.X ? Alignment.X : 1 - Alignment.Y);

    private protected void Place(UiRect member, Axis axis, float start, float length)
    {
        var size = member.Size.WithElement((int)axis, length);
        member.AnchorMin = member.AnchorMax = Anchor.TopLeft;
        member.SizeDelta = size;
        member.AnchoredPosition = axis == Axis.X
            ? member.AnchoredPosition with { X = Padding.Left + start + length * member.Pivot.X }
            : member.AnchoredPosition with { Y = -Padding.Top - start - length * (1 - member.Pivot.Y) };
    }
}
