/*
 * Holds the languages that the framework knows and the shorter list that the game offers. One
 * private table feeds three dictionaries keyed by LanguageType. The code in it serves as the
 * stored choice, as the match for the device's language and as the name of the language's text
 * file.
 */
using static Corvaly.LanguageType;

namespace Corvaly;

/// <summary>
/// A new value needs a row in the table of Languages; without one, LanguageService answers with the
/// English code and name.
/// </summary>
public enum LanguageType
{
    ENGLISH, JAPANESE, ZH_HANS, ZH_HANT, KOREAN, SPANISH, FRENCH, GERMAN, INDONESIAN, SWEDISH, RUSSIAN, ITALIAN, DUTCH,
    VIETNAMESE, FINNISH, TURKISH, PORTUGUESE_BRAZIL, MALAY, THAI, HINDI, ARABIC,
}

/// <summary>The code and the names of every language that the framework knows.</summary>
public static class Languages
{
    public const LanguageType DefaultLanguage = ENGLISH;

    /// <summary>
    /// Must stay above the dictionaries: static fields are initialised in the order they are
    /// written, and below them it would still be null.
    /// </summary>
    static readonly (LanguageType Type, string Code, string Name, string InEnglish)[] table =
    [
        (ENGLISH, "en", "English", "English"),
        (JAPANESE, "ja", "日本語", "Japanese"),
        (ZH_HANS, "zh-Hans", "简体中文", "Chinese, Simplified"),
        (ZH_HANT, "zh-Hant", "繁體中文", "Chinese, Traditional"),
        (KOREAN, "ko", "한국어", "Korean"),
        (SPANISH, "es-MX", "Español", "Spanish"),
        (FRENCH, "fr", "Français", "French"),
        (GERMAN, "de", "Deutsch", "German"),
        (INDONESIAN, "id", "Bahasa Indonesia", "Indonesian"),
        (SWEDISH, "sv", "svenska", "Swedish"),
        (RUSSIAN, "ru", "Pусский", "Russian"),
        (ITALIAN, "it", "Italiano", "Italian"),
        (DUTCH, "nl", "Nederlands", "Dutch"),
        (VIETNAMESE, "vi", "Tiếng Việt", "Vietnamese"),
        (FINNISH, "fi", "Suomalainen", "Finnish"),
        (TURKISH, "tr", "Türkçe", "turkish"),
        (PORTUGUESE_BRAZIL, "pt-BR", "Português brasileiro", "Portuguese(Brazil)"),
        (MALAY, "ms", "Melayu", "Malay"),
        (THAI, "th", "ไทย", "Thai"),
        (HINDI, "hi", "हिन्दी", "Hindi"),
        (ARABIC, "ar", "العربية", "Arabic"),
    ];

    public static readonly IReadOnlyDictionary<LanguageType, string>
        LanguageCodes = table.ToDictionary(row => row.Type, row => row.Code),
        LanguageNames = table.ToDictionary(row => row.Type, row => row.Name),
        LanguageNamesInEnglish = table.ToDictionary(row => row.Type, row => row.InEnglish);
}

/// <summary>
/// A language offered here needs its text file, or CheckOffered throws.
/// </summary>
public static class LanguageSettings
{
    /// <summary>The languages this game offers, in the order of the picker.</summary>
    public static readonly LanguageType[] SupportedLanguagues = [ENGLISH, JAPANESE, ZH_HANS, ZH_HANT, KOREAN];
}

/// <summary>The base of an address that differs by language.</summary>
public class LocalizedURL
{
    public LanguageType language;
}
