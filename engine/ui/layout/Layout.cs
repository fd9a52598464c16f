namespace Engine;

/// <summary>A component that sizes its own rectangle or arranges its children, every frame: all widths first, then heights.</summary>
public abstract class Layout : Component
{
    static readonly PerRun<List<Layout>> running = new(() =>
    {
        GameLoop.Attach(Phase.Layout, ApplyAll);
        return [];
    });

    /// <summary>Lays out the whole tree now, for code that must measure the result.</summary>
    public static void Rebuild(SceneObject root)
    {
        Apply(root, Axis.X, wholeTree: true);
        Apply(root, Axis.Y, wholeTree: true);
    }

    protected override void OnEnabled() => running.Value.Add(this);

    protected override void OnDisabled() => running.Value.Remove(this);

    private protected abstract void Apply(Axis axis);

    static void ApplyAll()
    {
        for (var i = 0; i < running.Value.Count; i++)
        {
            // A chain of layouts is worked once, from its top.
            var owner = running.Value[i].Object;
            if (owner.Parent?.Find<Layout>() is { Enabled: true } || FirstOn(owner) != running.Value[i]) continue;
            Apply(owner, Axis.X, wholeTree: false);
            Apply(owner, Axis.Y, wholeTree: false);
        }
    }

    static Layout? FirstOn(SceneObject owner)
    {
        if (owner.Find<SizeFitter>() is { Enabled: true } fitter) return fitter;
        return owner.Find<LayoutGroup>() is { Enabled: true } group ? group : null;
    }

    static void Apply(SceneObject owner, Axis axis, bool wholeTree)
    {
        if (FirstOn(owner) is { } first)
        {
            first.Apply(axis);
            if (first is SizeFitter && owner.Find<LayoutGroup>() is { Enabled: true } group) group.Apply(axis);
        }
        else if (!wholeTree)
        {
            return;
        }
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i].Active) Apply(owner.Children[i], axis, wholeTree);
        }
    }
}

/// <summary>Gives its rectangle the size that its contents prefer.</summary>
public sealed class SizeFitter : Layout
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.X ? FitsWidth : FitsHeight);

    private protected override void Apply(Axis axis)
    {
        if (Fits(axis)) UiRect.Size = UiRect.Size.WithElement((int)axis, LayoutWish.Of(Object, axis).Preferred);
    }
}
