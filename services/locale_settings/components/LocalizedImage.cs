/*
 * Shows the sprite of the first entry for the language, or the default sprite when there is none.
 */
namespace Corvaly;

public sealed record LocalizeImageData(LanguageType language, Sprite? sprite);

/// <summary>Swaps an image's sprite by language.</summary>
public sealed class LocalizedImage : LocalizedComponent
{
    internal Sprite? defaultSprite;
    internal LocalizeImageData[] localizeDatas = [];
    internal Image? image;

    /// <summary>
    /// An entry whose sprite is null also falls back to the default.
    /// </summary>
    public void UpdateImage(LanguageType language) =>
        (image ??= Object.Get<Image>()).Sprite =
            localizeDatas.FirstOrDefault(entry => entry.language == language)?.sprite ?? defaultSprite;

    protected override void Render(LanguageType language) => UpdateImage(language);
}
