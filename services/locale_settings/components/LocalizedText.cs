namespace Corvaly;

/// <summary>Shows the text of a key, with placeholders such as "[rank]" filled in.</summary>
public sealed class LocalizedText : LocalizedComponent
{
    internal string key = "";
    internal Text? text;

    IDictionary<string, string?> values = new OrderedDictionary<string, string?>();

    public void SetValue(string name, string? replacement)
    {
        values[name] = replacement;
        Text();
    }

    /// <summary>Adopts the table itself, so later changes to it show at the next render.</summary>
    public void SetValues(IDictionary<string, string?> table)
    {
        values = table;
        Text();
    }

    public void Text() => (text ??= Object.Get<Text>()).Value = values.Aggregate(
        ServiceLocator.Get<LocalizationService>().GetLocalizedValue(key),
        (filled, placeholder) => filled.Replace($"[{placeholder.Key}]", placeholder.Value));

    // Already here, so that the frame in which the text appears is neither drawn nor laid out without it.
    protected override void OnCreate() => Text();

    protected override void Render(LanguageType language) => Text();
}
