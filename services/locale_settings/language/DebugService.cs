/*
 * Adds two pages to the debug menu, with an item for each supported language or country, whose
 * choice is stored through LanguageService or LocaleService. Choosing a language also reloads the
 * texts, since storing it leaves them as they are; choosing a country only stores its code.
 */
namespace Corvaly.Localize;

/// <summary>The debug pages that switch the language and the country.</summary>
public sealed class DebugService : Service<DebugService>
{
    public bool IsInitialized { get; private set; }

    static LanguageService LanguageService => ServiceLocator.Get<LanguageService>();
    static LocaleService LocaleService => ServiceLocator.Get<LocaleService>();

    public void Initialize()
    {
        // A second call would add both pages again.
        if (IsInitialized) return;
        IsInitialized = true;
        AddChangeLanguagesDebugMenu();
        AddChangeLocaleDebugMenu();
    }

    public void AddChangeLanguagesDebugMenu() =>
        AddPage("Change Languages", LanguageService.GetSupportedLanguages(), LanguageService.GetLanguageName, language =>
        {
            // Stored first, because the reload reads the language back from LanguageService.
            LanguageService.SetLanguage(language);
            ReloadLocalizedTextAsync().Forget();
        });

    public void AddChangeLocaleDebugMenu() =>
        AddPage("Change Locale", LocaleService.GetSupportedLocales(), LocaleService.GetLocaleName, LocaleService.SetLocale);

    public Task ReloadLocalizedTextAsync()
    {
        var (texts, language) = (ServiceLocator.Get<LocalizationService>(), LanguageService.GetLanguage());
        // Only debug builds ask the export server for its current texts.
        return Debug.isDebugBuild ? texts.LoadLocalizedTextFromLMSAsync(language) : texts.LoadLocalizedTextAsync(language);
    }

    static void AddPage<T>(string name, IEnumerable<T> choices, Func<T, string> label, Action<T> choose) =>
        ServiceLocator.Get<DebugMenuService>()
            .AddDebugMenu(new(name, choices.Select(choice => new DebugMenu.Item(label(choice), () => choose(choice)))));
}
