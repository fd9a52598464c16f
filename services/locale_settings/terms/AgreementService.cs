/*
 * Stores the player's consent as one saved flag and gives the addresses of the legal pages.
 * GetState reads the flag from the settings at each call, and Consent sets it. Needed, Truthy and
 * Consented all derive from that read, so they cannot drift apart. TermsOfUseSettings builds the
 * terms address from the current language, while the two payment and commerce addresses come from
 * the deployment as they are.
 */
using Device;

namespace Corvaly;

public static class AgreementSettings
{
    static readonly Overridable<bool> enabled = new(() => false);

    /// <summary>Whether the terms dialog may be shown. This game does not ask.</summary>
    public static bool Enabled { get => enabled.Value; set => enabled.Value = value; }
}

public sealed class TermsOfUseSettings
{
    public const string DefaultTermsOfUseBaseUrlsLanguageCode = "en";

    public string TermsOfUseBaseUrls => Deployment.Current.TermsOfUsePages;
    public IReadOnlyList<string> TermsOfUseSupportedLanguageCodes { get; } = ["en", "ja"];

    public bool IsLanguageSupported(string code) => TermsOfUseSupportedLanguageCodes.Contains(code);

    public string GetTermsOfUseUrl()
    {
        var languages = ServiceLocator.Get<LanguageService>();
        var code = languages.GetLanguageCode(languages.GetLanguage());
        // A language without a page of its own falls back to English: "ja" gives an address ending
        // in /ja, "fr" one ending in /en.
        return $"{TermsOfUseBaseUrls}/{(IsLanguageSupported(code) ? code : DefaultTermsOfUseBaseUrlsLanguageCode)}";
    }
}

/// <summary>Remembers that the terms of use were accepted, and opens the legal pages.</summary>
[NeededToRun]
public sealed class AgreementService : Service<AgreementService>, IConsenter<bool>
{
    public string AppIconTextureAddress { get; set; } = "";
    public bool Canceled { get; set; }
    public TermsOfUseSettings TermsOfUseSettings { get; } = new();
    public string PaymentServicesActUrl => Deployment.Current.PaymentServicesActPage;
    public string SpecifiedCommercialTransactionActUrl => Deployment.Current.CommercialTransactionsActPage;

    static SettingsService Settings => ServiceLocator.Get<SettingsService>();

    /// <summary>
    /// A flag that was never saved reads as false, so Needed stays true until Consent has run.
    /// </summary>
    public bool GetState() => Settings.GetBool(SettingsKey.Agreement, false);

    public bool Needed() => !GetState();

    public bool Truthy() => GetState();

    public bool Consented() => GetState();

    public void Consent() => Settings.SetBool(SettingsKey.Agreement, true);

    public Task ConfirmAsync(IAgreementConfirmer confirmer)
    {
        // The confirmer gets the icon address before it is started, so AppIconTextureAddress must
        // be set before this call.
        confirmer.AppIconTextureAddress = AppIconTextureAddress;
        return this.ConfirmDefaultAsync(confirmer);
    }

    public void OpenTermsOfServicePage() => Phone.Opener.Open(TermsOfUseSettings.GetTermsOfUseUrl());

    public void OpenPrivacyPolicyPage() => ServiceLocator.Get<PrivacySettingsService>().OpenPrivacyPolicyPage();
}
