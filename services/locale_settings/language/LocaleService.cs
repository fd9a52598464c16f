using Device;

namespace Corvaly;

public interface LocaleServiceImpl
{
    string GetLocaleCode();
}

public sealed class LocaleServiceImplAndroid : LocaleServiceImpl
{
    public string GetLocaleCode() => Phone.Facts.Country;
}

/// <summary>The user's country, as two capitals: the user's choice, else the device's, else the United States.</summary>
public sealed class LocaleService : Service<LocaleService>
{
    readonly LocaleServiceImpl impl = new LocaleServiceImplAndroid();

    static SettingsService Settings => ServiceLocator.Get<SettingsService>();

    public string[] GetSupportedLocales() => LocaleSettings.SupportedLocales;

    public string GetLocaleName(string code) =>
        Locales.LocaleNames.GetValueOrDefault(code) ?? Locales.LocaleNames[Locales.DefaultLocaleCode];

    /// <summary>Whatever the user chose. This is the country that decides whether consent is needed.</summary>
    public string GetDeviceLocaleCode() => impl.GetLocaleCode();

    public string GetLocale()
    {
        var code = Settings.GetString(SettingsKey.Locale, GetDeviceLocaleCode());
        return GetSupportedLocales().Contains(code) ? code : Locales.DefaultLocaleCode;
    }

    public void SetLocale(string code) => Settings.SetString(SettingsKey.Locale, code);
}
