/*
 * Stacks an input field over a row with a Submit and a Close button, on a background that fits
 * itself to them. The builder adds the field before the row, which is the order they show in. The
 * buttons get no click callbacks here; the box exposes them and the field for its user to wire up.
 */
namespace Corvaly;

/// <summary>An input field above the buttons that submit it or give it up.</summary>
sealed class UIDebugInputFieldBox : UIDebugElement
{
    public StackLayout Contents { get; } = new() { Padding = new(50), Spacing = 50, Alignment = Anchor.Centre };
    public StackLayout Buttons { get; } = new() { Direction = Axis.X, Spacing = 80, Alignment = Anchor.Centre };
    public UIDebugInputField UIDebugInputField { get; set; } = null!;
    public UIDebugButton SubmitButton { get; set; } = null!;
    public UIDebugButton CloseButton { get; set; } = null!;

    protected override void OnCreate()
    {
        Object.Add(Contents);
        FitToContents();
        AddBackground(catchesHits: false);
    }
}

/// <summary>
/// The type argument goes only to the input field's builder, where it limits what can be typed.
/// </summary>
sealed class UIDebugInputFieldBoxBuilder<T> : UIDebugBuilder<UIDebugInputFieldBox>
{
    public override UIDebugInputFieldBox Build(Component? parent)
    {
        var box = AddUI<UIDebugInputFieldBox>("InputFieldBox", parent);
        box.UIDebugInputField = new UIDebugInputFieldBuilder<T>().Build(box);
        // The row takes its size from its buttons: two of 300 and the gap of 80 make it 680 wide,
        // just within the field's 700.
        box.Object.AddChild("Buttons").With(new UiRect(), box.Buttons, new SizeFitter { FitsWidth = true, FitsHeight = true });
        box.SubmitButton = AddButton("Submit", box.Buttons);
        box.CloseButton = AddButton("Close", box.Buttons);
        return box;
    }

    static UIDebugButton AddButton(string label, Component parent)
    {
        var button = new UIDebugButtonBuilder().Build(parent);
        button.UiRect.SizeDelta = new(300, 60);
        button.Text.SetText(label);
        button.Text.UiRect.Stretch();
        return button;
    }
}
