/*
 * Builds the two message cards with empty texts, which the dialog classes hold as fields. The
 * scrolling one passes its message through MessageArea, which wraps the same Text in a scroll
 * view, so the field and the view share one object.
 */
using Corvaly;

namespace Content;

/// <summary>The dialogs whose texts are set by whoever opens them.</summary>
static class StockDialogs
{
    const float EmptyMessageHeight = 160;

    public static Template Message() => Dialogs.Card<MessageDialog>(dialog =>
    [
        dialog.titleText = RawTitle(),
        dialog.messageText = RawMessage(),
        dialog.okButton = Dialogs.Button("DIALOG_OK", Palette.Go),
    ]);

    public static Template ScrollableMessage() => Dialogs.Card<ScrollableMessageDialog>(dialog =>
    [
        dialog.titleText = RawTitle(),
        dialog.scrollMessage = MessageArea(dialog.messageText = RawMessage()),
        dialog.okButton = Dialogs.Button("DIALOG_OK", Palette.Go),
    ]);

    static Text RawTitle() => Ui.Label("", 76).Named("Title");

    /// <summary>It may be an error's message, in which angle brackets are no tags.</summary>
    static Text RawMessage()
    {
        var message = Ui.Paragraph();
        message.IsRich = false;
        return message;
    }

    static ScrollableMessage MessageArea(Text message)
    {
        // The message itself is the scrolled content. The height of 160 is given here and again as
        // InitialHeight, and the two must agree.
        var scroll = Ui.Scroll<SingleTouchScrollRect>(Ui.ContentWidth, EmptyMessageHeight, message.UiRect);
        // Insets of ContentWidth + 16 and -28 leave a bar 12 wide, 16 outside the text.
        scroll.VerticalScrollbar!.Stretched(Ui.ContentWidth + 16, -28, 0, 0);
        return scroll.With(new SizeFitter { FitsHeight = true })
            .Object.Add(new ScrollableMessage { message = message, scrollRect = scroll, InitialHeight = EmptyMessageHeight });
    }
}
