/*
 * Fills the generic picker with country codes: LocaleService supplies the choices and the current
 * one and takes the new one, while the cell turns a code into a name and a flag.
 */
namespace Corvaly;

/// <summary>Picks the country.</summary>
public sealed class LocaleDialog : PickerDialog<string>
{
    static LocaleService LocaleService => ServiceLocator.Get<LocaleService>();

    protected override string[] GetChoices() => LocaleService.GetSupportedLocales();

    protected override string GetStored() => LocaleService.GetLocale();

    protected override void Store(string choice) => LocaleService.SetLocale(choice);
}

public sealed class LocaleCellContent : PickerCell<string>
{
    internal Text localeName = null!;
    internal Image icon = null!;
    internal SpriteAtlas spriteAtlas = null!;

    protected override Text Label => localeName;

    public string GetLocaleCode() => Choice;

    public void SetLocaleCode(string code) => Show(code);

    internal override void Show(string choice)
    {
        base.Show(choice);
        localeName.Value = ServiceLocator.Get<LocaleService>().GetLocaleName(choice);
        // Uses the same suffix as the settings cell, so a code "JP" looks up the sprite "JP_m".
        icon.OverrideSprite = spriteAtlas.Find(choice + LocaleSetting.LocaleSpriteSuffix);
    }
}
