namespace Corvaly;

/// <summary>The canvas of all debug widgets. The screen is always upright, so it is matched on its width.</summary>
sealed class UIDebugMenuRootCanvas : UIDebugElement
{
    public Canvas Canvas { get; } = new() { ReferenceWidth = 1080 };

    protected override void OnCreate()
    {
        UiRect.ApplyRootStyle();
        Object.Add(Canvas);
    }
}

sealed class UIDebugMenuRootCanvasBuilder : UIDebugBuilder<UIDebugMenuRootCanvas>
{
    public override UIDebugMenuRootCanvas Build(Component? parent) => AddUI<UIDebugMenuRootCanvas>("DebugMenuCanvas", parent);
}
