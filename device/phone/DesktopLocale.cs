using System.Globalization;

namespace Device;

/// <summary>The desktop's language and country, in the form a phone reports them.</summary>
static class DesktopLocale
{
    static readonly (string Language, string Country) current = Parse(CultureInfo.InstalledUICulture.Name);

    public static string Language => current.Language;
    public static string Country => current.Country;

    /// <summary>Takes names such as "ja-JP" and "zh-Hant-TW". What the name leaves out is English and the United States.</summary>
    internal static (string Language, string Country) Parse(string cultureName)
    {
        var tags = cultureName.Split('-', '_');
        var country = tags.Skip(1).FirstOrDefault(tag => tag.Length == 2)?.ToUpperInvariant() ?? "US";
        var isTraditional = tags.Contains("Hant") || (!tags.Contains("Hans") && country is "TW" or "HK" or "MO");
        return (tags[0] switch { "" => "en", "zh" => isTraditional ? "zh-Hant" : "zh-Hans", var code => code }, country);
    }
}
