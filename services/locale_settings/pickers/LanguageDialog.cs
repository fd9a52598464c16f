/*
 * Fills the generic picker with languages: LanguageService supplies the choices and the current
 * one and takes the new one, while the cell turns a language into its name.
 */
namespace Corvaly;

/// <summary>Picks the language. Whoever opens it reloads the texts afterwards.</summary>
public sealed class LanguageDialog : PickerDialog<LanguageType>
{
    static LanguageService LanguageService => ServiceLocator.Get<LanguageService>();

    protected override LanguageType[] GetChoices() => LanguageService.GetSupportedLanguages();

    protected override LanguageType GetStored() => LanguageService.GetLanguage();

    protected override void Store(LanguageType choice) => LanguageService.SetLanguage(choice);
}

public sealed class LanguageCellContent : PickerCell<LanguageType>
{
    internal Text text = null!;

    protected override Text Label => text;

    public LanguageType GetLangType() => Choice;

    public void SetLangType(LanguageType language) => Show(language);

    /// <summary>
    /// The base call must stay, since it sets the Choice that a tap emits and that the dialog
    /// compares when it highlights.
    /// </summary>
    internal override void Show(LanguageType choice)
    {
        base.Show(choice);
        text.Value = ServiceLocator.Get<LanguageService>().GetLanguageName(choice);
    }
}
