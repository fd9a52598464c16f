namespace Corvaly;

/// <summary>A button that is blue while it is on, and pale while it is off.</summary>
sealed class UIDebugToggleButton : UIDebugElement
{
    static readonly Colour OnColor = UIDebugButton.DefaultButtonColor, OffColor = Colour.Hex(0xEDE8E6);

    public Toggle Toggle { get; } = new();
    public UIDebugText Text { get; set; } = null!;

    public void RegisterClickCallback(Action action) => RegisterClickCallback(_ => action());

    public void RegisterClickCallback(Action<bool> action) => Toggle.Changed.Subscribe(action).AddTo(this);

    protected override void OnCreate()
    {
        UiRect.ApplyButtonStyleDefault();
        var sprite = DebugMenuService.DebugResourceLoader.GetDefaultButtonSprite();
        var face = Toggle.TargetGraphic = Object.Add(new Image { Sprite = sprite });
        Object.Add(Toggle).Changed.Prepend(Toggle.IsOn).Subscribe(isOn => face.Colour = isOn ? OnColor : OffColor).AddTo(this);
    }

    // A white label could not be read on the pale face.
    protected override void OnLateFrame() => Text.Text.Tint = Toggle.IsOn ? Colour.White : Colour.Grey;
}

sealed class UIDebugToggleButtonBuilder : UIDebugBuilder<UIDebugToggleButton>
{
    public override UIDebugToggleButton Build(Component? parent)
    {
        var button = AddUI<UIDebugToggleButton>("Button", parent);
        button.Text = AddUI<UIDebugText>("Text", button);
        return button;
    }
}
