/*
 * Passes a tap on a settings button on in two stages: the button calls the virtual OnClicked,
 * which emits the cell's key, and OnImplemented forwards that key to the content of the settings.
 * The language and country cells extend the tap to open a picker, and refresh what they show when
 * it closes. A language change also reloads the texts and is then announced.
 */
namespace Corvaly;

/// <summary>A cell that is one button.</summary>
public class SettingsButtonContent : SettingsCellContent
{
    internal Button button = null!;

    readonly Subject<string> onClicked = new();

    public override void OnImplemented(TableViewCell cell, UserSettingsContent content)
    {
        base.OnImplemented(cell, content);
        // Joins the cell to the settings it is shown in; a tap before this reaches no listener
        // there.
        onClicked.Subscribe(content.OnClicked.OnNext).AddTo(this);
    }

    protected override void OnCreate() => button.Clicked.Subscribe(_ => OnClicked()).AddTo(this);

    /// <summary>
    /// An override has to call this, or the settings no longer hear of the tap.
    /// </summary>
    protected virtual void OnClicked() => onClicked.OnNext(EntryKey);
}

/// <summary>Published on <see cref="Messages"/> once the texts of a newly chosen language are loaded.</summary>
public sealed class LanguageChanged;

public sealed class LanguageSetting : SettingsButtonContent
{
    internal Text currentLanguage = null!;

    public override string EntryKey => nameof(UserSettingsDialog.Type.Language);

    static LanguageService LanguageService => ServiceLocator.Get<LanguageService>();

    /// <summary>Runs at every close of the picker, whether or not the language changed.</summary>
    public async Task UpdateLanguage()
    {
        // Done before the load, so the new name appears without waiting for the texts.
        ShowCurrentLanguage();
        await ServiceLocator.Get<LocalizationService>().Initialize(LanguageService.GetLanguage());
        // Published only after the await, since receivers such as the footer measure labels that
        // depend on the new texts.
        Messages.Publish(new LanguageChanged());
    }

    protected override void OnCreate()
    {
        // The base subscribes to the button; without this call a tap does nothing.
        base.OnCreate();
        ShowCurrentLanguage();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        ShowDialog<LanguageDialog>(() => UpdateLanguage().Forget());
    }

    void ShowCurrentLanguage() => currentLanguage.Value = LanguageService.GetLanguageName(LanguageService.GetLanguage());
}

public sealed class LocaleSetting : SettingsButtonContent
{
    /// <summary>A flag's sprite is named by its country's code and this.</summary>
    public const string LocaleSpriteSuffix = "_m";

    internal Image currentLocale = null!;
    internal SpriteAtlas localeList = null!;

    public override string EntryKey => nameof(UserSettingsDialog.Type.Locale);

    /// <summary>
    /// Looks the flag up by the stored country. It runs at creation and again as the picker's
    /// callback; unlike a language change, it loads no texts.
    /// </summary>
    public void UpdateLocale() =>
        currentLocale.OverrideSprite = localeList.Find(ServiceLocator.Get<LocaleService>().GetLocale() + LocaleSpriteSuffix);

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateLocale();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        ShowDialog<LocaleDialog>(UpdateLocale);
    }
}
