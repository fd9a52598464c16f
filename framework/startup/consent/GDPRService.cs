namespace Corvaly;

public enum GDPRStatus { NOT_SET, CONSENT, NOT_CONSENT }

/// <summary>Where the user must be asked before personal data is processed.</summary>
public static class GDPRSettings
{
    public static readonly string[] GDPRLocales =
    [
        "LI", "IS", "NO", "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU",
        "IE", "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];
}

/// <summary>Keeps the answer on the processing of personal data, and lets those who collect it wait for the answer.</summary>
public class GDPRService : Service<GDPRService>, IConsenter<GDPRStatus>
{
    public static IReadOnlyList<string> DefaultGDPRLocales => GDPRSettings.GDPRLocales;

    public bool Canceled { get; set; }

    static SettingsService SettingsService => ServiceLocator.Get<SettingsService>();

    public GDPRStatus GetState() => (GDPRStatus)SettingsService.GetInt(SettingsKey.GDPRStatus, (int)GDPRStatus.NOT_SET);

    /// <summary>Goes by the device's country, not by the one picked in the settings.</summary>
    public bool IsGDPRTargetLocale() => GDPRSettings.GDPRLocales.Contains(ServiceLocator.Get<LocaleService>().GetDeviceLocaleCode());

    public bool Needed() => IsGDPRTargetLocale() && !Consented();

    /// <summary>Those who are never asked count as consenting.</summary>
    public bool Truthy() => GetState() is GDPRStatus.CONSENT or GDPRStatus.NOT_SET;

    public bool Consented() => GetState() != GDPRStatus.NOT_SET;

    public bool Refused() => GetState() == GDPRStatus.NOT_CONSENT;

    public void Consent() => SettingsService.SetInt(SettingsKey.GDPRStatus, (int)GDPRStatus.CONSENT);

    public void Refuse() => SettingsService.SetInt(SettingsKey.GDPRStatus, (int)GDPRStatus.NOT_CONSENT);

    /// <summary>Asks if that is needed. Any end but consent is stored as a refusal.</summary>
    public virtual async Task ConfirmAsync(IGDPRConfirmer? confirmer)
    {
        await this.ConfirmDefaultAsync(confirmer);
        if (Canceled) Refuse();
    }

    public virtual Task<bool> HasConsentedAsync() => this.HasConsentedDefaultAsync();
}
