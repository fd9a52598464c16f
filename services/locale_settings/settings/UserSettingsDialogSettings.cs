using static Corvaly.FooterContent.Type;

namespace Corvaly;

/// <summary>What this game's settings dialog holds.</summary>
public static class UserSettingsDialogSettings
{
    static readonly Overridable<string?> copyrightYear = new(() => "2020");
    static readonly Overridable<UserSettingsDialog.Type[]?> settings = new(Enum.GetValues<UserSettingsDialog.Type>);

    static readonly Overridable<FooterContent.Type[]?> footer = new(() =>
    [
        FooterContent.Type.Corvaly, Facebook, Twitter, Instagram,
        TermsOfService, PrivacyPolicy, Copyright, AppVersion, PrivacySettings,
    ]);

    /// <summary>None: no copyright line.</summary>
    public static string? CopyrightYear { get => copyrightYear.Value; set => copyrightYear.Value = value; }

    /// <summary>None: no cell at all.</summary>
    public static UserSettingsDialog.Type[]? EnabledUserSettingsTypes { get => settings.Value; set => settings.Value = value; }

    /// <summary>None: the footer stays as its template has it.</summary>
    public static FooterContent.Type[]? EnabledFooterContentTypes { get => footer.Value; set => footer.Value = value; }
}
