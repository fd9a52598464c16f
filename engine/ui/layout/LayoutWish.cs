namespace Engine;

/// <summary>How much room an element asks for along one axis, and its share of any room left over.</summary>
public readonly record struct LayoutWish(float Min = 0, float Preferred = 0, float Flexible = 0)
{
    public static LayoutWish operator +(LayoutWish a, LayoutWish b) =>
        new(a.Min + b.Min, a.Preferred + b.Preferred, a.Flexible + b.Flexible);

    public static LayoutWish Max(LayoutWish a, LayoutWish b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));

    /// <summary>The largest wish of the object's components, overruled by its <see cref="LayoutSize"/>.</summary>
    public static LayoutWish Of(SceneObject element, Axis axis)
    {
        var wish = default(LayoutWish);
        for (var i = 0; i < element.Components.Count; i++)
        {
            if (element.Components[i] is not (ILayoutItem item and Component { Enabled: true })) continue;
            wish = Max(wish, item.Wish(axis));
        }
        if (element.Find<LayoutSize>() is { Enabled: true } size) wish = size.Overrule(wish, axis);
        return wish with { Preferred = MathF.Max(wish.Min, wish.Preferred) };
    }
}

public interface ILayoutItem
{
    LayoutWish Wish(Axis axis);
}

/// <summary>States an element's wishes outright. A value left unset stays what its other components ask for.</summary>
public sealed class LayoutSize : Component
{
    public float? MinWidth { get; set; }
    public float? MinHeight { get; set; }
    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }
    public float? FlexibleWidth { get; set; }
    public float? FlexibleHeight { get; set; }

    /// <summary>The parent's layout leaves the element where it is.</summary>
    public bool IsIgnored { get; set; }

    internal LayoutWish Overrule(LayoutWish wish, Axis axis) => axis == Axis.X
        ? new(MinWidth ?? wish.Min, PreferredWidth ?? wish.Preferred, FlexibleWidth ?? wish.Flexible)
        : new(MinHeight ?? wish.Min, PreferredHeight ?? wish.Preferred, FlexibleHeight ?? wish.Flexible);
}
