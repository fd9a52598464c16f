/*
 * Checks how texts are parsed, loaded, overlaid and shown, and how language and country are
 * chosen. The tests arrange a phone through TestRun and a web through Outside, then question the
 * services that ServiceLocator hands out. Order matters: the phone or the web is set before the
 * load that reads it, and after SetLanguage the texts are loaded again and a frame passes before
 * the screen is compared.
 */
using System.Text;
using Content;
using Corvaly;
using Device;
using static Corvaly.LanguageType;

namespace Tests;

public class LocalizationTests
{
    /// <summary>
    /// Looked up afresh at each use, so a test that calls Restart does not hold on to a service
    /// from before it.
    /// </summary>
    static LocalizationService Texts => ServiceLocator.Get<LocalizationService>();
    static LanguageService Languages => ServiceLocator.Get<LanguageService>();

    [Theory]
    [InlineData("en", "a b")]
    [InlineData("ko", "a\u00A0b")]
    public void Only_well_formed_lines_count_and_only_quotes_are_trimmed(string language, string spaced)
    {
        using var run = new TestRun().On(phone => phone with { Language = language });
        using var log = Log.Entries.ToLiveList();
        // The first line is dropped as a header whatever it holds. Of the three lines for A, the
        // second wins over the first, and the third is skipped because it has two equals signs.
        var parsed = LocalizationService.ParseLines(
            ["HEADER=x", "", "//A=x", "no sign", "A=first", "A=\"\"say_\"hi\"!\"", "A=1=2", "B =", "=a b", @"C=1\n2\t"]);
        // Quotes go from both ends, however many, while those around hi stay. Spaces are kept,
        // even in the key "B ", and an empty key is allowed. A written \n becomes a line break but
        // \t stays as two characters. Korean gets a no-break space.
        Assert.Equal(new() { ["A"] = "say_\"hi\"!", ["B "] = "", [""] = spaced, ["C"] = "1\n2\\t" }, parsed);
        // Lines are counted from one with the header included, so "no sign" is number 4. The
        // warning names the first bad line and counts both.
        Assert.Contains(new(LogLevel.Warning, "texts:4: expected KEY=text. Lines skipped: 2."), log);
    }

    /// <summary>
    /// The language code is matched by case: ja is Japanese, JA falls back to English. The country
    /// is not: jp becomes JP, while the unsupported XK falls back to US.
    /// </summary>
    [Theory]
    [InlineData("ja", "jp", JAPANESE, "JP")]
    [InlineData("es-MX", "XK", ENGLISH, "US")]
    [InlineData("JA", "AX", ENGLISH, "AX")]
    public void The_device_decides_until_the_user_has_chosen(string language, string country, LanguageType shown, string shownCountry)
    {
        using var run = new TestRun().On(phone => phone with { Language = language, Country = country });
        Assert.Equal((shown, shownCountry), (Languages.GetLanguage(), ServiceLocator.Get<LocaleService>().GetLocale()));
        Languages.SetLanguage(ZH_HANT);
        run.Restart();
        Assert.Equal(ZH_HANT, Languages.GetLanguage());
    }

    [Fact]
    public void A_language_without_a_file_gets_English_from_a_folder_and_from_an_address()
    {
        using var run = new TestRun();
        foreach (var place in new[] { LocalizationService.GetLangFileDirectoryPath(), "https://texts.example.com/export" })
        {
            Assert.Equal("Settings", run.Await(LocalizationService.LoadLangFileAsync(THAI, place))["SETTINGS_TITLE"]);
        }
        // An address that yields nothing gives an empty table, not an exception or a null.
        Assert.Empty(run.Await(LocalizationService.LoadLangFileAsync(THAI, "https://nothing.example.com")));
    }

    [Fact]
    public void A_debug_build_takes_its_texts_from_the_export_server_with_the_games_on_top()
    {
        using var run = new TestRun(debugBuild: true);
        // Null passes an address on to the usual web, so just this one export is replaced. It
        // yields a single key, since its first line is the header and the last has no equals sign.
        Outside.Web =
            new ScriptedWeb(address => address.EndsWith("/export/en?project_id=20") ? "header\nSETTINGS_BGM=Tunes\n<garbage>" : null);
        run.Await(Texts.InitializeAsync());
        Assert.Equal(("Tunes", "Settings"), (Ui.TextOf("SETTINGS_BGM"), Ui.TextOf("SETTINGS_TITLE")));

        // Offline, a debug build does not fall back on the texts it shipped with, so the title
        // shows as missing.
        run.On(phone => phone with { Online = false }).Await(Texts.Initialize(KOREAN));
        Assert.Equal(LocalizationService.MissingTextString, Ui.TextOf("SETTINGS_TITLE"));
        // The texts have been initialized twice by now, yet the menu entry must be there once.
        Assert.Single(ServiceLocator.Get<DebugMenuService>().GetDebugMenuNames(), "Change Languages");
    }

    [Fact]
    public void The_four_components_follow_a_change_of_language()
    {
        using var run = new TestRun(debugBuild: true);
        Outside.Web = new ScriptedWeb(address => address.Contains("/ja?") ? "\nRANK=[a]位[a]" : "\nRANK=No. [a][c]");
        Sprite usual = Art.Icon("star"), japanese = Art.Icon("heart");
        var keyed = Ui.Caption("RANK");
        // Two entries for Japanese: the first one counts.
        var raw = Ui.Plain("")
            .With(new LocalizedRawText { defaultText = @"a\nb", localizeDatas = [new(JAPANESE, "あ"), new(JAPANESE, "い")] });
        var image = Ui.Icon("coin").With(new LocalizedImage { defaultSprite = usual, localizeDatas = [new(JAPANESE, japanese)] });
        var face = Ui.Icon("star");
        Ui.Pressable(face).With(new LocalizedButtonImage { localizeDatas = [new(JAPANESE, japanese, null, null, null, null)] });
        Scenes.Active.Add(Ui.Root(keyed, raw, image, face));
        // The value of a is itself a placeholder. "No. [a][c]" becomes "No. [b][c]" and then "No.
        // 3[c]": an unknown name stays as written.
        keyed.Object.Get<LocalizedText>().SetValue("a", "[b]");
        keyed.Object.Get<LocalizedText>().SetValue("b", "3");

        // The button image has no entry for English and no default, so it must keep the star it
        // began with.
        var expected = new[] { (ENGLISH, ("No. 3[c]", "a\nb", usual, usual)), (JAPANESE, ("3位3", "あ", japanese, japanese)) };
        foreach (var (language, shown) in expected)
        {
            Languages.SetLanguage(language);
            run.Await(Texts.InitializeAsync());
            run.Frames();
            Assert.Equal(shown, (keyed.Value, raw.Value, image.Sprite, face.Sprite));
        }
        // A null value empties its placeholder, and the label changes without waiting for a frame.
        keyed.Object.Get<LocalizedText>().SetValues(new Dictionary<string, string?> { ["a"] = null });
        Assert.Equal("位", keyed.Value);
    }

    [Fact]
    public void The_tables_hold_every_language_and_country_once()
    {
        // Compared as sequences, so a new language needs its name at the same position as in the
        // enum.
        Assert.Equal(Enum.GetValues<LanguageType>(), Corvaly.Languages.LanguageNamesInEnglish.Keys);
        Assert.Equal(249, LocaleSettings.SupportedLocales.Select(code => Locales.LocaleCodeAlpha3[code]).Distinct().Count());
    }

    [Fact]
    public void Every_letter_of_every_text_and_name_can_be_drawn()
    {
        using var run = new TestRun();
        foreach (var language in Languages.GetSupportedLanguages())
        {
            run.Await(Texts.LoadLocalizedTextAsync(language));
            // Country and language names appear whatever the language, so they are checked with
            // each one. Runes keep a letter beyond 16 bits whole, where chars would split it into
            // two halves.
            var letters = run.Await(LocalizationService.LoadLangFileAsync(language)).Values
                .Concat(Locales.LocaleNames.Values)
                .Concat(Languages.GetSupportedLanguages().Select(Languages.GetLanguageName))
                .SelectMany(text => text.EnumerateRunes())
                .Distinct();
            Assert.DoesNotContain(letters, letter => !Rune.IsWhiteSpace(letter) && !Fonts.CanDraw(letter));
        }
    }
}
