namespace Corvaly;

/// <summary>A widget of the debug menu. It adds its own parts when it is created; a builder gives it its children.</summary>
abstract class UIDebugElement : Component
{
    protected static DebugMenuService DebugMenuService => ServiceLocator.Get<DebugMenuService>();

    protected Image AddBackground(Colour? colour = null, bool catchesHits = true) => Object.Add(new Image
    {
        Sprite = DebugMenuService.DebugResourceLoader.GetDefaultBackgroundSprite(),
        Colour = colour ?? Colour.White,
        CatchesHits = catchesHits,
    });

    protected void FitToContents() => Object.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
}

sealed class UIDebugEmpty : UIDebugElement;

sealed class UIDebugText : UIDebugElement
{
    public Text Text { get; } = new();

    public void SetText(string value) => Text.Value = value;

    protected override void OnCreate() => Object.Add(Text).ApplyDefaultStyle();
}

sealed class UIDebugImage : UIDebugElement
{
    public Image Image { get; private set; } = null!;

    protected override void OnCreate() => Image = AddBackground();
}
