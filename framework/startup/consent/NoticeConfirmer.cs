namespace Corvaly;

/// <summary>Shows a notice until it is dismissed. If one of its texts is missing, nothing is shown and the answer is no.</summary>
public abstract class NoticeConfirmer(string titleKey, string messageKey) : DialogConfirmer<ScrollableMessageDialog>
{
    static LocalizationService Texts => ServiceLocator.Get<LocalizationService>();

    string Title => Texts.GetLocalizedValue(titleKey);
    string Message => Texts.GetLocalizedValue(messageKey);

    public override async Task<bool> ConfirmAsync() =>
        Texts.IsValidText(Title) && Texts.IsValidText(Message) && await base.ConfirmAsync();

    protected override void Prepare(ScrollableMessageDialog dialog, Action<bool> answer) =>
        (dialog.RawTitle, dialog.RawMessage) = (Title, Message);
}

/// <summary>The notice after a refusal. It can be left only through its OK button.</summary>
public sealed class DataPrivacyNoticeConfirmer()
    : NoticeConfirmer(DataPrivacyNoticeTitleKey, DataPrivacyNoticeMessageKey), IDataPrivacyNoticeConfirmer
{
    public const string DataPrivacyNoticeTitleKey = "VELDT-MEMBERSHIP_DATA_PRIVACY_NOTICE_TITLE";
    public const string DataPrivacyNoticeMessageKey = "VELDT-MEMBERSHIP_DATA_PRIVACY_NOTICE_MESSAGE";

    protected override void Prepare(ScrollableMessageDialog dialog, Action<bool> answer)
    {
        base.Prepare(dialog, answer);
        dialog.IsOutsideTouchCloseEnabled = dialog.IsAndroidBackKeyEnabled = false;
        dialog.closeButton.Object.Active = false;
    }
}

/// <summary>The notice after the privacy settings have changed something.</summary>
public sealed class RebootNoticeConfirmer() : NoticeConfirmer(RebootNoticeTitleKey, RebootNoriceMessageKey), IRebootNoticeConfirmer
{
    public const string RebootNoticeTitleKey = "VELDT-MEMBERSHIP_REBOOT_NOTICE_TITLE";
    public const string RebootNoriceMessageKey = "VELDT-MEMBERSHIP_REBOOT_NOTICE_MESSAGE";
}
