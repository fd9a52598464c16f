/*
 * Builds the footer from one table, Items, that ties each kind to its part, its group and its
 * action. OnCreate fills in the texts, connects each button to its action, schedules the layout
 * and hides what the settings do not enable. OnImplemented separately reports taps to the settings
 * content. The Show methods open pages through services or load dialogs, and do not wait for the
 * result.
 */
using Corvaly.Support;

namespace Corvaly;

/// <summary>The last cell of the settings: the maker's accounts, the legal links, the copyright and the version.</summary>
public sealed class FooterContent : SettingsCellContent
{
    public enum Type
    {
        Corvaly, Facebook, Twitter, Instagram, TermsOfService, PrivacyPolicy, CustomerSupport, Copyright, AppVersion, PrivacySettings,
    }

    const string CopyrightFormat = "© {0:D4} Corvaly", AppVersionFromat = "Version {0} ({1})";

    internal LayoutGroup officialAccountGroup = null!;
    internal Button corvalyButton = null!, facebookButton = null!, twtitterButton = null!, instagramButton = null!;
    internal GridLayout termsGroup = null!;
    internal Button termsOfServiceButton = null!, privacyPolicyButton = null!;
    internal Button privacySettingsButton = null!, customerSupportButton = null!;
    internal Text copyrightText = null!, appVersionText = null!;

    public override string EntryKey => nameof(UserSettingsDialog.Type.Footer);

    /// <summary>Each item, and for a button its group and what a tap does.</summary>
    (Type Kind, Component Part, LayoutGroup? Group, Action? OnTap)[] Items =>
    [
        (Type.Corvaly, corvalyButton, officialAccountGroup, ShowGameList),
        (Type.Facebook, facebookButton, officialAccountGroup, ShowOfficialFacebook),
        (Type.Twitter, twtitterButton, officialAccountGroup, ShowOfficialTwitter),
        (Type.Instagram, instagramButton, officialAccountGroup, ShowOfficialInstagram),
        (Type.TermsOfService, termsOfServiceButton, termsGroup, ShowTermsOfService),
        (Type.PrivacyPolicy, privacyPolicyButton, termsGroup, ShowPrivacyPolicy),
        (Type.CustomerSupport, customerSupportButton, termsGroup, ShowCustomerSupport),
        (Type.PrivacySettings, privacySettingsButton, termsGroup, ShowPrivacySettings),
        (Type.Copyright, copyrightText, null, null),
        (Type.AppVersion, appVersionText, null, null),
    ];

    public void ShowGameList() => OpenAsync<GameListDialog>().Forget();

    public void ShowOfficialFacebook() => ServiceLocator.Get<OfficialAccountService>().Oepn(OfficialAccountType.FACEBOOK);

    public void ShowOfficialTwitter() => ServiceLocator.Get<OfficialAccountService>().Oepn(OfficialAccountType.TWITTER);

    public void ShowOfficialInstagram() => ServiceLocator.Get<OfficialAccountService>().Oepn(OfficialAccountType.INSTAGRAM);

    public void ShowTermsOfService() => ServiceLocator.Get<AgreementService>().OpenTermsOfServicePage();

    public void ShowPrivacyPolicy() => ServiceLocator.Get<AgreementService>().OpenPrivacyPolicyPage();

    public void ShowPrivacySettings() => RunPrivacySettingsAsync().Forget();

    public void ShowCustomerSupport() => OpenAsync<SupportDialog>().Forget();

    /// <summary>The privacy settings are offered only where the device's own country asks for consent.</summary>
    public void SetEnabledFooterContentWithSettings()
    {
        // Without a configured list, visibility stays as it is, and the consent check is skipped
        // too.
        if (UserSettingsDialogSettings.EnabledFooterContentTypes is not { } enabled) return;
        var needsConsent = ServiceLocator.Get<GDPRService>().IsGDPRTargetLocale();
        foreach (var (kind, part, _, _) in Items)
        {
            // Being listed is enough for the other kinds; the privacy settings must be listed and
            // also need the consent country.
            part.Object.Active = enabled.Contains(kind) && (kind != Type.PrivacySettings || needsConsent);
        }
        foreach (var group in Items.GroupBy(item => item.Group))
        {
            if (!group.Any(item => item.Part.Object.Active)) group.Key?.Object.Active = false;
        }
    }

    /// <summary>Makes the links as wide as the widest label. A hidden footer shows none, and keeps its width.</summary>
    public void UpdateLayout()
    {
        // With no label found, the present width is the fallback, as Max would throw on an empty
        // sequence. Labels of 180, 240 and 210 give 240.
        var widest =
            termsGroup.Object.AllInTree<Text>().Select(label => label.PreferredWidth).DefaultIfEmpty(termsGroup.CellSize.X).Max();
        // Only the width changes; the cell height is kept.
        termsGroup.CellSize = termsGroup.CellSize with { X = widest };
        Layout.Rebuild(Object);
    }

    public override void OnImplemented(TableViewCell cell, UserSettingsContent content)
    {
        base.OnImplemented(cell, content);
        // Reports a tap on any of these buttons under the footer's single key, so the listener
        // cannot tell which link it was. OfType drops the two texts, and the privacy settings
        // button is left out: its tap only runs its own action.
        Items.Where(item => item.Kind != Type.PrivacySettings).Select(item => item.Part).OfType<Button>().Select(link => link.Clicked)
            .Merge()
            .Subscribe(_ => content.OnClicked.OnNext(EntryKey))
            .AddTo(this);
    }

    protected override void OnCreate()
    {
        var app = ServiceLocator.Get<ApplicationService>();
        // No configured year leaves the line empty; 2024 gives "© 2024 Corvaly".
        copyrightText.Value = UserSettingsDialogSettings.CopyrightYear is { } year ? string.Format(CopyrightFormat, year) : "";
        appVersionText.Value = string.Format(AppVersionFromat, app.GetCurrentExternalVersion(), app.GetCurrentInternalVersion());
        // For the two texts the cast gives null and the rest of the chain is skipped, so their
        // null action is never called. A new button in Items therefore needs an action.
        foreach (var (_, part, _, onTap) in Items) (part as Button)?.Clicked.Subscribe(_ => onTap!()).AddTo(this);
        // The prepended value causes one layout at the start, and each language change causes
        // another, as new texts can change the widest label. Each runs a frame after its trigger.
        Messages.Receive<LanguageChanged>()
            .AsUnitObservable().Prepend(Unit.Default).DelayFrame(1).Subscribe(_ => UpdateLayout()).AddTo(this);
        SetEnabledFooterContentWithSettings();
    }

    /// <summary>
    /// If the dialog cannot be had and the load returns null, nothing is shown.
    /// </summary>
    static async Task OpenAsync<T>() where T : Dialog => (await ServiceLocator.Get<DialogService>().LoadDialogAsync<T>())?.Show();

    static async Task RunPrivacySettingsAsync()
    {
        var privacy = ServiceLocator.Get<PrivacySettingsService>();
        // The reboot flag is read only after this first confirmation has finished, and the notice
        // follows only if it is set.
        await privacy.ConfirmAsync(new PrivacySettingsConfirmer(new DefaultPrivacySettingsHandler()));
        if (privacy.IsRebootRecomended) await privacy.ConfirmAsync(new RebootNoticeConfirmer());
    }
}
