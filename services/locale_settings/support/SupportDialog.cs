/*
 * Leads the user from a choice of category to a mail draft. ShowSelectListDialog stores the chosen
 * message in supportMessage and enables the send button; ShowMailConfirmDialog takes that message,
 * asks for confirmation and passes it to SupportService. Both steps load a dialog and end quietly
 * if none is returned.
 */
namespace Corvaly.Support;

/// <summary>The support form: choose a category, confirm, and the mail app opens.</summary>
public sealed class SupportDialog : Dialog
{
    internal Button listButton = null!, sendButton = null!;
    internal Text listButtonText = null!;

    SupportMessage? supportMessage;

    /// <summary>Facts for the mail sent from this dialog.</summary>
    public Footer Footer { get; set; } = new();

    static DialogService Dialogs => ServiceLocator.Get<DialogService>();
    static SupportService Support => ServiceLocator.Get<SupportService>();

    public void OnSelectedListButton() => ShowSelectListDialog().Forget();

    public void OnSelectedSendSupportButton() => ShowMailConfirmDialog().Forget();

    protected override void OnCreate()
    {
        base.OnCreate();
        // No category is chosen yet; the handler in ShowSelectListDialog enables the button
        // together with setting supportMessage.
        sendButton.Interactable = false;
    }

    async Task ShowSelectListDialog()
    {
        if (await Dialogs.LoadDialogAsync<SelectListDialog>() is not { } list) return;
        list.SetSupportMessages(Support.GetSupporMessages());
        // Taps count only while the list is showing, so one that arrives once it no longer is
        // cannot change the choice.
        list.OnSelectedCell.Where(_ => list.IsShowing).Subscribe(message =>
        {
            supportMessage = message;
            listButtonText.Value = message.GetCategoryName(ServiceLocator.Get<LanguageService>().GetLanguage())?.Name ?? "";
            sendButton.Interactable = true;
            list.Close();
        }).AddTo(this);
        list.Show();
    }

    async Task ShowMailConfirmDialog()
    {
        if (supportMessage is not { } message || await Dialogs.LoadDialogAsync<MailConfirmDialog>() is not { } confirm) return;
        confirm.ConfirmButton.Clicked.Where(_ => confirm.IsShowing).Subscribe(_ =>
        {
            confirm.Close();
            // Must come before sending, because the mail body is built from the message's own
            // footer. The facts stay in that footer for later mails of the same category, where an
            // equal key has its value replaced.
            message.Footer.Merge(Footer);
            Support.SendMailByExternalApp(message);
        }).AddTo(this);
        confirm.Show();
    }
}

public sealed class MailConfirmDialog : Dialog
{
    internal Button confirmButton = null!;

    public Button ConfirmButton => confirmButton;
}
