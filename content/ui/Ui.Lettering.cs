using Corvaly;

namespace Content;

// Lettering. "Label" and "Plain" take the text itself; the others take a key of the language files.
public static partial class Ui
{
    /// <summary>White, outlined and bold, readable on anything. It shrinks to fit its rectangle.</summary>
    public static Text Label(string text, float size = 56) =>
        Element("Text", new Text { Value = text, FontSize = size, IsBold = true, OutlineColour = Palette.Ink, ShrinksToFit = true })
            .Sized(ContentWidth, size * 1.3f);

    /// <summary>Dark and without an outline, for light cards. It shrinks to fit its rectangle.</summary>
    public static Text Plain(string text, float size = 42) =>
        Element("Text", new Text { Value = text, FontSize = size, Colour = Palette.Ink, ShrinksToFit = true })
            .Sized(ContentWidth, size * 1.3f);

    /// <summary>A <see cref="Label"/> in the player's language.</summary>
    public static Text Caption(string key, float size = 56) => Localize(Label("", size), key);

    public static Text Title(string key) => Caption(key, 76).Named("Title");

    /// <summary>Wraps at its width and grows as tall as it needs. Without a key it is empty, for code to fill.</summary>
    public static Text Paragraph(string? key = null, float size = 42)
    {
        var text = Plain("", size).Named("Paragraph").With(new SizeFitter { FitsHeight = true });
        text.ShrinksToFit = false;
        return key is null ? text : Localize(text, key);
    }

    /// <summary>Makes a text follow the player's language.</summary>
    public static T Localize<T>(T text, string key) where T : Text => text.With(new LocalizedText { key = key, text = text });

    /// <summary>A key's text as it is now, for lettering that is drawn again after a change of language.</summary>
    public static string TextOf(string key) => ServiceLocator.Get<LocalizationService>().GetLocalizedValue(key);
}
