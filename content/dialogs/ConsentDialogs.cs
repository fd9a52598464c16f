/*
 * Builds the consent question and the privacy settings as cards. Each function lists its rows from
 * top to bottom and, in the same expression, stores the controls in the dialog's fields, so a row
 * that is removed leaves its field unassigned.
 */
using Corvaly;

namespace Content;

/// <summary>The dialogs about personal data.</summary>
static class ConsentDialogs
{
    public static Template Question() => Dialogs.Card<GDPRDialog>(dialog =>
    [
        Ui.Title("CONSENT_TITLE"),
        Dialogs.AtlasIcon("shield"),
        Ui.Paragraph("CONSENT_MESSAGE"),
        dialog.privacyPolicyButton = Dialogs.Link("SETTINGS_PRIVACY_POLICY"),
        dialog.consentButton = Dialogs.Button("CONSENT_ACCEPT", Palette.Go, Dialogs.WideButton),
        dialog.dontConsentButton = Dialogs.Button("CONSENT_REFUSE", Palette.Quiet, Dialogs.WideButton),
    ]);

    /// <summary>
    /// The title has to stay first to get the coloured header. The close button can stand last
    /// because it is out of the layout and anchored to the card's corner.
    /// </summary>
    public static Template Settings() => Dialogs.Card<PrivacySettingsDialog>(dialog =>
    [
        Ui.Title("SETTINGS_PRIVACY"),
        Ui.Paragraph("DATA_SETTINGS_MESSAGE"),
        Ui.ListRow(
            "shield",
            Ui.Localize(Ui.Plain(""), "DATA_SETTINGS_SWITCH"),
            dialog.personalDataToggleButton = Ui.Toggle("PersonalData", isOn: true)),
        dialog.optOutPageButton = Dialogs.Button("DATA_SETTINGS_PAGE", Palette.Choice, Dialogs.WideButton),
        dialog.privacyPolicyButton = Dialogs.Link("SETTINGS_PRIVACY_POLICY"),
        dialog.closeButton = Dialogs.CloseButton(),
    ]);
}
