/*
 * Decides which language the texts use. GetLanguage takes the stored code, or the device's if none
 * is stored, maps it to a LanguageType and replaces one that the game does not offer with English.
 * SetLanguage stores the code that GetLanguageType later maps back.
 */
using Device;

namespace Corvaly;

public interface LanguageServiceImpl
{
    string GetLanguageCode();
}

public sealed class LanguageServiceImplAndroid : LanguageServiceImpl
{
    public string GetLanguageCode() => Phone.Facts.Language;
}

/// <summary>The language of the texts: the user's choice, else the device's, else English.</summary>
[NeededToRun]
public sealed class LanguageService : Service<LanguageService>
{
    readonly LanguageServiceImpl impl = new LanguageServiceImplAndroid();

    static SettingsService Settings => ServiceLocator.Get<SettingsService>();

    public LanguageType[] GetSupportedLanguages() => LanguageSettings.SupportedLanguagues;

    public string GetLanguageCode(LanguageType language) => Lookup(Languages.LanguageCodes, language);

    /// <summary>In that language itself.</summary>
    public string GetLanguageName(LanguageType language) => Lookup(Languages.LanguageNames, language);

    /// <summary>
    /// The match is exact: "es-MX" gives SPANISH, while "es", an unknown code or null gives
    /// ENGLISH.
    /// </summary>
    public LanguageType GetLanguageType(string? code) =>
        Languages.LanguageCodes.Where(row => row.Value == code).Select(row => row.Key).FirstOrDefault(Languages.DefaultLanguage);

    public string GetDeviceLanguageCode() => impl.GetLanguageCode();

    public LanguageType GetLanguage()
    {
        var language = GetLanguageType(Settings.GetString(SettingsKey.Language, GetDeviceLanguageCode()));
        // A known language may still not be offered: "fr" maps to FRENCH, which the list lacks, so
        // the result is ENGLISH.
        return GetSupportedLanguages().Contains(language) ? language : Languages.DefaultLanguage;
    }

    /// <summary>Stores the choice. The texts stay as they are until they are loaded again.</summary>
    public void SetLanguage(LanguageType language) => Settings.SetString(SettingsKey.Language, GetLanguageCode(language));

    /// <summary>
    /// A language without a row in the table gets the English entry.
    /// </summary>
    static string Lookup(IReadOnlyDictionary<LanguageType, string> table, LanguageType language) =>
        table.GetValueOrDefault(language) ?? table[Languages.DefaultLanguage];
}
