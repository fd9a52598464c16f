namespace Corvaly;

public sealed record LocalizeButtonImageData(
    LanguageType language,
    Sprite? defaultSprite, Sprite? highlightedSprite, Sprite? pressedSprite, Sprite? selectedSprite, Sprite? disabledSprite);

/// <summary>Swaps the five sprites of a button by language. A language without an entry changes nothing.</summary>
public sealed class LocalizedButtonImage : LocalizedComponent
{
    internal Sprite? defaultSprite, highlightedSprite, pressedSprite, selectedSprite, disabledSprite;

    /// <summary>None, as opposed to empty: the component's own five sprites serve every language.</summary>
    internal LocalizeButtonImageData[]? localizeDatas = [];
    internal Button? button;

    public void UpdateButton(LanguageType language)
    {
        var sprites = localizeDatas is null
            ? new(language, defaultSprite, highlightedSprite, pressedSprite, selectedSprite, disabledSprite)
            : localizeDatas.FirstOrDefault(entry => entry.language == language);
        if (sprites is null) return;
        button ??= Object.Get<Button>();
        ((Image)button.TargetGraphic!).Sprite = sprites.defaultSprite;
        button.Sprites = new(null, sprites.highlightedSprite, sprites.pressedSprite, sprites.selectedSprite, sprites.disabledSprite);
    }

    protected override void Render(LanguageType language) => UpdateButton(language);
}
