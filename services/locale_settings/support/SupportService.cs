using Device;

namespace Corvaly.Support;

/// <summary>Hands a mail to the user's mail app. The game sends nothing itself.</summary>
public sealed class MailService : Service<MailService>
{
    public void SendMailByExternalApp(MailMessage mail) => Phone.Opener.Open(mail.ToURLScheme());
}

/// <summary>Writes support mails, in English for a language that support does not read.</summary>
public sealed class SupportService : Service<SupportService>
{
    /// <summary>Facts put here reach every message.</summary>
    public Footer CommonFooter { get; } = new();

    public bool IsSupportLanguage(LanguageType language) => Constants.SupportLanguageTypes.Contains(language);

    public SupportMessage[] GetSupporMessages()
    {
        var messages = SupportSettings.GetSupportMessages();
        foreach (var message in messages) message.Footer.Merge(CommonFooter);
        return messages;
    }

    public void SendMailByExternalApp(SupportMessage message)
    {
        var language = ServiceLocator.Get<LanguageService>().GetLanguage();
        var mail = message.ToMailMessage(IsSupportLanguage(language) ? language : Languages.DefaultLanguage);
        ServiceLocator.Get<MailService>().SendMailByExternalApp(mail);
    }
}
