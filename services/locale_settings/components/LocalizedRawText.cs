/*
 * Takes the text for the current language from the component's own entries, else its default, else
 * an empty string, and writes it to the Text component.
 */
namespace Corvaly;

public sealed record LocalizeTextData(LanguageType language, string? text);

/// <summary>Shows a text that is given for each language in the component itself.</summary>
public sealed class LocalizedRawText : LocalizedComponent
{
    internal string? defaultText;
    internal LocalizeTextData[] localizeDatas = [];
    internal Text? text;

    public string? DefaultText => defaultText;
    public IReadOnlyList<LocalizeTextData> LocalizeTextDatas => localizeDatas;

    public void Text()
    {
        var language = CurrentLanguage;
        var chosen = localizeDatas.FirstOrDefault(entry => entry.language == language)?.text ?? defaultText ?? "";
        (text ??= Object.Get<Text>()).Value = chosen.Replace(@"\n", "\n");
    }

    protected override void Render(LanguageType language) => Text();
}
