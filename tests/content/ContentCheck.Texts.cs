/*
 * Compares the language files with one another and with the keys found in source, content, screens
 * and dialogs. LinesIn yields the lines of a file with their places, and TextsIn cuts each down to
 * its key. One test collects used keys by pattern from the source; another builds what the
 * addresses serve and reads the keys from the labels themselves. Both pass their keys to
 * Untranslated, and the complaints end in AssertNone, which reports them together.
 */
using System.Text.RegularExpressions;
using App;
using Content;
using Corvaly;

namespace Tests;

// The language files against each other, and against the keys that code and screens ask for.
public partial class ContentCheck
{
    /// <summary>Keys of the preference store, spelt like those of texts.</summary>
    static readonly string[] lookalikes = [PlayerModel.TUTORIAL_COMPLETE, PlayerModel.COMPLETE_STAGE_ID_LIST];

    static IEnumerable<string> LanguageCodes => LanguageSettings.SupportedLanguagues.Select(each => Languages.LanguageCodes[each]);

    [Fact]
    public void Every_line_of_a_language_file_is_one_text_that_the_other_languages_have_too()
    {
        var texts = LanguageCodes.ToDictionary(language => language, TextsIn);

        // A key found in one file must occur exactly once in each: a count of 0 is a missing
        // translation, 2 a repeated line.
        AssertNone(
        [
            .. from line in LanguageCodes.SelectMany(LinesIn)
               let mistake = LocalizationService.MistakeIn(line.Name)
               where mistake is not null
               select $"{line.Place}: {mistake}",
            .. from text in texts.Values.SelectMany(file => file).DistinctBy(text => text.Name)
               from language in LanguageCodes
               let count = texts[language].Count(other => other.Name == text.Name)
               where count != 1
               select $"{text.Place}: {language} has {text.Name} {count} times",
        ]);
    }

    [Fact]
    public void Every_key_in_the_source_has_a_text_and_every_text_is_used()
    {
        var used = SourceCode.CodeAndContent.Mentions(TextKey()).FindAll(key => !lookalikes.Contains(key.Name));

        // The second half also proves that the pattern finds the keys.
        AssertNone(
        [
            .. Untranslated(used),
            .. TextsIn("en").ExceptBy(used.Select(key => key.Name), text => text.Name)
                .Select(text => $"{text.Place}: nothing uses {text.Name}"),
        ]);
    }

    [Fact]
    public void Every_label_of_every_screen_and_dialog_has_a_text_however_its_key_is_spelt()
    {
        using var run = new TestRun();
        GameContent.Register();
        var stages = StageCatalog.Ids.Select(StageSceneList.NameOf);

        // The address list is complete before the first build, so building cannot disturb its
        // enumeration.
        List<Mention> labels =
        [
            .. from address in Assets.Addresses.Except(stages).ToList()
               from root in RootsAt(address)
               from label in Everything(root).SelectMany(each => each.Components).OfType<LocalizedText>()
               select new Mention(address, label.key),
        ];

        // Without labels the next check would pass while testing nothing.
        Assert.NotEmpty(labels);
        // A label knows only the address it was built from, so the complaint prefers the place
        // where its quoted key stands in the source.
        AssertNone(Untranslated(labels, label => SourceCode.CodeAndContent.PlaceOf($"\"{label.Name}\"") ?? label.Place));

        static IEnumerable<SceneObject> RootsAt(string address) => Assets.Build<object>(address) switch
        {
            SceneTemplate scene => scene.BuildRoots(),
            Template template => [template.Build()],
            _ => [],
        };

        // Depth first, with each object ahead of its children.
        static IEnumerable<SceneObject> Everything(SceneObject root) => root.Children.SelectMany(Everything).Prepend(root);
    }

    /// <summary>
    /// ExceptBy also drops repeats: a key used in ten places and missing in one language gives one
    /// complaint, at its first place.
    /// </summary>
    static IEnumerable<string> Untranslated(List<Mention> keys, Func<Mention, string>? placeOf = null) =>
        from language in LanguageCodes
        from key in keys.ExceptBy(TextsIn(language).Select(text => text.Name), key => key.Name)
        select $"{placeOf?.Invoke(key) ?? key.Place}: assets/lang/{language} has no {key.Name}";

    /// <summary>
    /// The key ends at the first "=", so "PLAY_NOW=A=B" gives PLAY_NOW. A line without "=" is taken
    /// whole.
    /// </summary>
    static List<Mention> TextsIn(string language) =>
        [.. LinesIn(language).Select(line => line with { Name = line.Name.Split('=')[0] })];

    /// <summary>Without the header, the comments and the empty lines.</summary>
    static IEnumerable<Mention> LinesIn(string language)
    {
        // This method is no iterator, so the check runs at the call and not when the lines are
        // first read.
        LocalizationService.CheckOffered();
        return LinesOf(language);
    }

    /// <summary>
    /// Numbering comes before the filtering, so places match the file: the line after the header is
    /// number 2.
    /// </summary>
    static IEnumerable<Mention> LinesOf(string language) => AssetFiles.Read($"lang/{language}").Split('\n')
        .Select((line, index) => new Mention($"assets/lang/{language}:{index + 1}", line))
        .Skip(1)
        .Where(line => line.Name != "" && !line.Name.StartsWith("//"));

    /// <summary>A literal of capitalised words joined by "_", or any literal whose text is looked up directly.</summary>
    [GeneratedRegex("""
        "(?<name>[A-Z][A-Z-]+(?:_[A-Z0-9]+)+)"|\b(?:TextOf|GetLocalizedValue)\("(?<name>[^"]+)"
        """)]
    private static partial Regex TextKey();
}
