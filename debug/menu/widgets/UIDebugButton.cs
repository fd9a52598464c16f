/*
 * Joins a clickable coloured rectangle with a text child. The widget adds its own image and button
 * on creation, but its label stays null until UIDebugButtonBuilder assigns it, so buttons should
 * come from the builder.
 */
namespace Corvaly;

/// <summary>A blue push button with a label.</summary>
sealed class UIDebugButton : UIDebugElement
{
    public static readonly Colour DefaultButtonColor = Colour.Hex(0x4CBEE6);

    readonly Button button = new();

    public UIDebugText Text { get; set; } = null!;

    /// <summary>
    /// Each call adds a further action beside the earlier ones, and the subscription is tied to
    /// this widget's lifetime.
    /// </summary>
    public void RegisterClickCallback(Action action) => button.Clicked.Subscribe(_ => action()).AddTo(this);

    protected override void OnCreate()
    {
        UiRect.ApplyButtonStyleDefault();
        var sprite = DebugMenuService.DebugResourceLoader.GetDefaultButtonSprite();
        button.TargetGraphic = Object.Add(new Image { Sprite = sprite, Colour = DefaultButtonColor });
        Object.Add(button);
    }
}

sealed class UIDebugButtonBuilder : UIDebugBuilder<UIDebugButton>
{
    public override UIDebugButton Build(Component? parent)
    {
        var button = AddUI<UIDebugButton>("Button", parent);
        button.Text = AddUI<UIDebugText>("Text", button);
        return button;
    }
}
