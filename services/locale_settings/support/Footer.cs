using Device;

namespace Corvaly.Support;

/// <summary>The facts at the end of a support mail: those of device and app, then any that were added.</summary>
public sealed class Footer(OrderedDictionary<string, string>? additionalKeyValues = null)
{
    public OrderedDictionary<string, string>? AdditionalKeyValues { get; set; } = additionalKeyValues;

    /// <summary>A key that is there already keeps its place.</summary>
    public void Add(string key, string value) => (AdditionalKeyValues ??= [])[key] = value;

    public void Add(IEnumerable<KeyValuePair<string, string>> facts)
    {
        foreach (var (key, value) in facts) Add(key, value);
    }

    public void Merge(Footer other) => Add(other.AdditionalKeyValues ?? []);

    public OrderedDictionary<string, string> CreateDefaultKeyValues()
    {
        var languages = ServiceLocator.Get<LanguageService>();
        return new()
        {
            ["Device"] = Phone.Facts.Model,
            ["OS"] = Phone.Facts.OsDescription,
            ["App"] = Phone.App.VersionName,
            ["Language"] = languages.GetLanguageCode(languages.GetLanguage()),
            ["Locale"] = ServiceLocator.Get<LocaleService>().GetDeviceLocaleCode(),
        };
    }

    public override string ToString() =>
        $"----- Do Not Edit -----\n{Lines(CreateDefaultKeyValues())}\n{Lines(AdditionalKeyValues ?? [])}";

    static string Lines(OrderedDictionary<string, string> facts) => string.Concat(facts.Select(fact => $"{fact.Key}: {fact.Value}\n"));
}
