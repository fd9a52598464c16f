/*
 * Sizes and places the children along one axis per call. Both Wish, which reports upwards, and
 * Apply along Direction, which divides the real room, start from the total that ContentsWish
 * builds out of each child's WishOf. Across Direction every child is fitted on its own. Widths are
 * worked before heights, so a height wish can build on widths already set.
 */
namespace Engine;

/// <summary>Children in a column from the top, or a row from the left.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction { get; set; } = Axis.Y;
    public float Spacing { get; set; }

    /// <summary>On: children get the size they wish for. Off: they keep their own.</summary>
    public bool SetsWidths { get; set; }
    public bool SetsHeights { get; set; }

    /// <summary>Every child takes a share of the spare room.</summary>
    public bool ExpandsWidths { get; set; }
    public bool ExpandsHeights { get; set; }

    public override LayoutWish Wish(Axis axis)
    {
        var (contents, padding) = (ContentsWish(axis), Padding.Total[(int)axis]);
        return contents with { Min = contents.Min + padding, Preferred = contents.Preferred + padding };
    }

    private protected override void Apply(Axis axis)
    {
        var room = Room(axis);
        if (axis != Direction)
        {
            foreach (var member in Members())
            {
                var wish = WishOf(member, axis);
                // Min is applied after this cap, so a child that may be resized can end up longer
                // than the room.
                var granted = wish.Flexible > 0 ? room : MathF.Min(room, wish.Preferred);
                var length = Sets(axis) ? MathF.Max(wish.Min, granted) : wish.Preferred;
                Place(member, axis, Aligned(axis, room - length), length);
            }
            return;
        }

        var total = ContentsWish(axis);
        var spare = MathF.Max(0, room - total.Preferred);
        // Two children of Min 50 and Preferred 100 with Spacing 10 total 110 and 210. Room 160
        // gives 0.5, so each slot is 75 and the gap stays whole.
        var comfort = Maths.InverseLerp(total.Min, total.Preferred, room);
        var position = total.Flexible > 0 ? 0 : Aligned(axis, spare);
        foreach (var member in Members())
        {
            var wish = WishOf(member, axis);
            // Spare room 90 over Flexible 1 and 2 gives 30 and 60.
            var extra = total.Flexible > 0 ? spare * wish.Flexible / total.Flexible : 0;
            var slot = Maths.Lerp(wish.Min, wish.Preferred, comfort) + extra;
            var length = Sets(axis) ? slot : wish.Preferred;
            Place(member, axis, position + Aligned(axis, slot - length), length);
            position += slot + Spacing;
        }
    }

    bool Sets(Axis axis) => axis == Axis.X ? SetsWidths : SetsHeights;

    LayoutWish WishOf(UiRect member, Axis axis)
    {
        var fitsItself = member.Object.Find<SizeFitter>()?.Fits(axis) == true;
        // A parent is laid out before its children, so a self-fitting child's current size may be
        // out of date; its coming size is used instead.
        var own = fitsItself ? LayoutWish.Of(member.Object, axis).Preferred : member.Size[(int)axis];
        var wish = Sets(axis) ? LayoutWish.Of(member.Object, axis) : new(own, own);
        return (axis == Axis.X ? ExpandsWidths : ExpandsHeights) ? wish with { Flexible = MathF.Max(wish.Flexible, 1) } : wish;
    }

    LayoutWish ContentsWish(Axis axis)
    {
        var members = Members();
        // The clamp keeps an empty stack from asking for a negative gap.
        var gaps = axis == Direction ? Spacing * Math.Max(0, members.Count - 1) : 0;
        var total = new LayoutWish(gaps, gaps);
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            total = axis == Direction ? total + wish : LayoutWish.Max(total, wish);
        }
        return total;
    }
}
