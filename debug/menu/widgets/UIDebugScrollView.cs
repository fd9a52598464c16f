namespace Corvaly;

/// <summary>A scrolling column, with a scrollbar while the column is too long.</summary>
sealed class UIDebugScrollView : UIDebugScrollRect
{
    /// <summary>The viewport reaches this far under the scrollbar.</summary>
    const float ScrollbarOverlap = 3;

    public UIDebugScrollContent Content { get; set; } = null!;

    public void SetScrollbar(UIDebugScrollbar bar) => ScrollRect.VerticalScrollbar = bar.Scrollbar;

    /// <summary>Call it after the content has changed.</summary>
    public void ScrollToTop()
    {
        Layout.Rebuild(Content);
        ScrollRect.StopMovement();
        ScrollRect.VerticalPosition = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UiRect.ApplyMessageBoxScrollViewStyle();
        Loosen();
    }

    protected override void OnLateFrame()
    {
        var taken = ScrollRect.VerticalScrollbar!.Object.Active ? RectTransformStyleExtensions.ScrollbarWidth - ScrollbarOverlap : 0;
        (ScrollRect.Viewport!.SizeDelta, ScrollRect.Viewport.AnchoredPosition) = (new(-taken, 0), new(-taken / 2, 0));
    }
}

/// <summary>The column of a scroll view, as large as what it holds.</summary>
sealed class UIDebugScrollContent : UIDebugElement
{
    protected override void OnCreate()
    {
        UiRect.ApplyScrollContentDefault();
        FitToContents();
        Object.Add(new StackLayout { Padding = new(0, 0, 50, 50), Spacing = 20, Alignment = Anchor.Top });
    }
}

sealed class UIDebugScrollViewBuilder : UIDebugBuilder<UIDebugScrollView>
{
    public override UIDebugScrollView Build(Component? parent)
    {
        var view = AddUI<UIDebugScrollView>("Scroll View", parent);
        var viewport = AddUI<UIDebugViewport>("Viewport", view);
        view.Content = AddUI<UIDebugScrollContent>("Content", viewport);
        (view.ScrollRect.Viewport, view.ScrollRect.Content) = (viewport.UiRect, view.Content.UiRect);
        view.SetScrollbar(new UIDebugScrollbarBuilder().Build("Scrollbar Vertical", view));
        return view;
    }
}
