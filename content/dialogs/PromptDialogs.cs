/*
 * Builds the cards that put a question or a warning to the player, and hands their buttons, texts
 * and images to the dialog classes through fields. No click is wired here. Most are plain lists of
 * contents; Update differs in that it builds its card first and then alters the result. AppIcon
 * and Stars supply parts for the cards, and Stars can be used from other classes too.
 */
using Corvaly;

namespace Content;

/// <summary>The dialogs in which the framework asks something of the player.</summary>
static class PromptDialogs
{
    public static Template NetworkError() => Dialogs.Card<NetworkErrorDialog>(dialog =>
    [
        Ui.Title("NETWORK_ERROR_TITLE"),
        Ui.Icon("offline"),
        Ui.Paragraph("NETWORK_ERROR_MESSAGE"),
        dialog.okButton = Dialogs.Button("NETWORK_ERROR_RETRY", Palette.Go),
    ], Palette.Coral);

    public static Template SaveError() => Dialogs.Card<SaveErrorDialog>(dialog =>
    {
        // The message is made ahead of the list because the dialog needs its LocalizedText
        // component, not the Text that goes into the layout.
        var message = Ui.Paragraph("SAVE_ERROR_OTHER");
        dialog.messageText = message.Object.Get<LocalizedText>();
        return
        [
            Ui.Title("SAVE_ERROR_TITLE"),
            Ui.Icon("warning"),
            message,
            dialog.okButton = Dialogs.Button("DIALOG_OK", Palette.Go),
        ];
    }, Palette.Coral);

    /// <summary>
    /// Two buttons of 370 and a gap of 30 take up 770, so a longer label has to fit within 370.
    /// </summary>
    public static Template Quit() => Dialogs.Card<AppQuitDialog>(dialog =>
    [
        dialog.titleText = Ui.Title("QUIT_TITLE"),
        Ui.Icon("flag"),
        dialog.messageText = Ui.Paragraph("QUIT_MESSAGE"),
        Ui.Row(30,
            dialog.cancelButton = Dialogs.Button("PROMPT_CANCEL", Palette.Quiet, 370),
            dialog.okButton = Dialogs.Button("QUIT_CONFIRM", Palette.Stop, 370)),
    ]);

    // It has no cross: the game stays held after a close, and nothing on screen would say why.
    public static Template Update() => new(() =>
    {
        // Build runs here, inside the outer template, because the finished dialog is needed for
        // the step after it. The inner lambda's dialog is the same instance that Get then finds on
        // the built card.
        var dialog = Dialogs.Card<AppUpdateDialog>(dialog =>
        [
            dialog.titleText = Ui.Title("UPDATE_TITLE"),
            dialog.iconImage = AppIcon(),
            dialog.messageText = Ui.Paragraph("UPDATE_MESSAGE"),
            dialog.okButton = Dialogs.Button("UPDATE_OPEN_STORE", Palette.Go),
        ]).Build().Get<AppUpdateDialog>();
        // The contents above set no closeButton, so it can be reached only once the whole card has
        // been built.
        dialog.closeButton.Hidden();
        return dialog;
    });

    public static Template Review() => Dialogs.Card<GFReviewDialog>(dialog =>
    [
        Ui.Title("REVIEW_TITLE"),
        dialog.iconImage = AppIcon(),
        Stars(84),
        Ui.Paragraph("REVIEW_MESSAGE"),
        dialog.okButton = Dialogs.Button("REVIEW_ACCEPT", Palette.Go, Dialogs.WideButton),
        dialog.cancelButton = Dialogs.Button("REVIEW_LATER", Palette.Quiet, Dialogs.WideButton),
        dialog.closeButton = Dialogs.CloseButton(),
    ]);

    /// <summary>
    /// Apart from the four links, consentButton is the one button in this list: there is none to
    /// cancel or close.
    /// </summary>
    public static Template Terms() => Dialogs.Card<AgreementDialog>(dialog =>
    [
        Ui.Title("TERMS_TITLE"),
        dialog.iconImage = AppIcon(),
        Ui.Paragraph("TERMS_MESSAGE"),
        Ui.Column(0,
            dialog.termsOfServiceButton = Dialogs.Link("SETTINGS_TERMS"),
            dialog.privacyPolicyButton = Dialogs.Link("SETTINGS_PRIVACY_POLICY"),
            dialog.paymentServicesActButton = Dialogs.Link("TERMS_PAYMENT_ACT"),
            dialog.specifiedCommercialTransactionActButton = Dialogs.Link("TERMS_COMMERCE_ACT")),
        dialog.consentButton = Dialogs.Button("TERMS_ACCEPT", Palette.Go, Dialogs.WideButton),
    ]);

    /// <summary>
    /// The gap grows with the stars: at 84 it is 10.5, and the row is 5 × 84 + 4 × 10.5 = 462 wide.
    /// </summary>
    public static StackLayout Stars(float size) => Ui.Row(size / 8, [.. Enumerable.Range(0, 5).Select(_ => Ui.Icon("star", size))]);

    /// <summary>
    /// The image has no texture yet; the dialog receives it as iconImage. It catches no hits, so
    /// touches go through it.
    /// </summary>
    static RawImage AppIcon() => Ui.Element("AppIcon", new RawImage { CatchesHits = false }).Sized(260, 260);
}
