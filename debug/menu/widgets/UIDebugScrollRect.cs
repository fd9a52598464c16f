namespace Corvaly;

/// <summary>A white area that scrolls up and down, and stops dead at its ends.</summary>
class UIDebugScrollRect : UIDebugElement
{
    public ScrollView ScrollRect { get; } = new() { Limit = ScrollLimit.Clamped };

    protected override void OnCreate()
    {
        Object.Add(ScrollRect);
        AddBackground();
    }

    /// <summary>Makes it spring back from its ends, and take whatever room a layout has left.</summary>
    protected void Loosen()
    {
        ScrollRect.Limit = ScrollLimit.Elastic;
        Object.Add(new LayoutSize { FlexibleWidth = 1, FlexibleHeight = 1 });
    }
}

/// <summary>A scroll area for a page that lays out its own content.</summary>
sealed class UIDebugMenuContent : UIDebugScrollRect
{
    protected override void OnCreate()
    {
        base.OnCreate();
        UiRect.ApplyDebugMenuContentStyle();
        Loosen();
    }
}

/// <summary>Cuts what scrolls to the size of its parent.</summary>
sealed class UIDebugViewport : UIDebugElement
{
    protected override void OnCreate()
    {
        Object.Add(new Mask { ShowsGraphic = false });
        AddBackground();
        UiRect.ApplyViewportStyleDefault();
    }
}
