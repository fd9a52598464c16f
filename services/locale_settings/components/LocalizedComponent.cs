namespace Corvaly;

/// <summary>Keeps a piece of the screen in the current language: it renders when it starts and after every load of texts.</summary>
public abstract class LocalizedComponent : Component
{
    protected static LanguageType CurrentLanguage => ServiceLocator.Get<LanguageService>().GetLanguage();

    protected abstract void Render(LanguageType language);

    protected override void OnFirstFrame()
    {
        Render(CurrentLanguage);
        ServiceLocator.Get<LocalizationService>().OnLanguageChanged().Subscribe(Render).AddTo(this);
    }
}
