namespace Corvaly;

/// <summary>A grey track along the right edge of its parent, with a light handle.</summary>
sealed class UIDebugScrollbar : UIDebugElement
{
    public Scrollbar Scrollbar { get; } = new();

    protected override void OnCreate()
    {
        UiRect.ApplyScrollbarStyle();
        AddBackground(Colour.Grey);
        Scrollbar.ApplyScrollbarColors();
    }
}

sealed class UIDebugScrollbarBuilder : UIDebugBuilder<UIDebugScrollbar>
{
    public override UIDebugScrollbar Build(Component? parent)
    {
        var bar = AddUI<UIDebugScrollbar>("Scrollbar", parent);
        var slidingArea = AddUI<UIDebugEmpty>("Sliding Area", bar);
        slidingArea.UiRect.ApplyScrollbarSlidingAreaStyle();
        var handle = AddUI<UIDebugImage>("Handle", slidingArea);
        handle.UiRect.ApplyScrollbarHandleStyle();

        // Added last, since a control tints its graphic as it wakes.
        (bar.Scrollbar.TargetGraphic, bar.Scrollbar.Handle) = (handle.Image, handle.UiRect);
        bar.Object.Add(bar.Scrollbar);
        return bar;
    }
}
