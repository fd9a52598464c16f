/*
 * Shows a title over a message that scrolls when it is too long. The builder adds the title before
 * the scroll view, which is the order the stack shows them in. The message goes into the scroll
 * view's content, so its length does not stretch the box.
 */
namespace Corvaly;

/// <summary>A title above a text of any length.</summary>
sealed class UIDebugMessageBox : UIDebugElement
{
    public Text TitleText { get; set; } = null!;
    public UIDebugScrollView ScrollView { get; set; } = null!;
    public Text MessageText { get; set; } = null!;

    protected override void OnCreate()
    {
        UiRect.ApplyMessageBox();
        Object.Add(new StackLayout { Alignment = Anchor.Top });
        AddBackground(catchesHits: false);
    }
}

sealed class UIDebugMessageBoxBuilder(string title, string message) : UIDebugBuilder<UIDebugMessageBox>
{
    const float MessageShareOfWidth = 0.9f;

    public override UIDebugMessageBox Build(Component? parent)
    {
        var box = AddUI<UIDebugMessageBox>("MessageBox", parent);
        box.TitleText = AddText("Text", title, box).ApplyMessageBoxTitleStyle();
        box.ScrollView = new UIDebugScrollViewBuilder().Build(box);
        box.MessageText = AddText("Message", message, box.ScrollView.Content).ApplyMessageBoxMessageStyle();

        // The box must have its size by now: a width of 1000 gives the message 900.
        var width = MessageShareOfWidth * box.UiRect.SizeDelta.X;
        // An equal minimum and preferred width hold the width still, so only the height follows
        // the text.
        box.MessageText.Object.With(
            new SizeFitter { FitsWidth = true, FitsHeight = true }, new LayoutSize { MinWidth = width, PreferredWidth = width });
        box.ScrollView.ScrollToTop();
        return box;
    }
}
