using Device;

namespace Corvaly;

/// <summary>The texts of one language, by key. Each load replaces them all.</summary>
[NeededToRun]
public sealed partial class LocalizationService : Service<LocalizationService>
{
    public const string MissingTextString = "Localized text not found";

    readonly ReplaySubject<LanguageType> onLanguageChanged = new();
    Dictionary<string, string> localizedText = [];

    static LanguageService LanguageService => ServiceLocator.Get<LanguageService>();

    /// <summary>Emits after each load, and first replays the earlier ones.</summary>
    public Observable<LanguageType> OnLanguageChanged() => onLanguageChanged;

    public string GetLocalizedValue(string key) => localizedText.GetValueOrDefault(key, MissingTextString);

    public bool IsValidText(string? text) => !string.IsNullOrEmpty(text) && text != MissingTextString;

    /// <summary>The load at the start, in the language that the player chose or the phone speaks.</summary>
    public Task InitializeAsync() => InitializeAsync(LanguageService.GetLanguage());

    /// <summary>A debug build takes its texts from the export server, never from the packaged files.</summary>
    public async Task InitializeAsync(LanguageType lang)
    {
        if (!Debug.isDebugBuild)
        {
            await LoadLocalizedTextAsync(lang);
            return;
        }
        await LoadLocalizedTextFromLMSAsync(lang);
        ServiceLocator.Get<Localize.DebugService>().Initialize();
    }

    public Task Initialize(LanguageType lang) => InitializeAsync(lang);

    public async Task LoadLocalizedTextAsync(LanguageType lang) => Install(lang, await LoadLangFileAsync(lang));

    public static string GetLangFileDirectoryPath() => Path.Combine(AssetFiles.Folder, "lang");

    public static string GetLangFileName(LanguageType lang) => LanguageService.GetLanguageCode(lang);

    public static string GetDefaultLangFileName() => GetLangFileName(LanguageType.ENGLISH);

    /// <summary>A language without a file gets the English texts; without those, none.</summary>
    public static Task<Dictionary<string, string>> LoadLangFileAsync(LanguageType lang) =>
        LoadLangFileAsync(lang, GetLangFileDirectoryPath());

    /// <summary>
    /// After a header line come <c>KEY=text</c> lines, "//" comments and empty lines. Nothing is trimmed but the quotes around a text.
    /// A text cannot hold "=", and its only escape is <c>\n</c>. Any other line is a mistake. In a file of the game's own
    /// (<see cref="MistakeIn"/>), where neither the key nor the text may be empty, it ends the start with the file and
    /// line, as a mistake in any asset does; the export server's texts are edited
    /// elsewhere and change without a build, so there the line is skipped, with one warning for all of them.
    /// </summary>
    public static Dictionary<string, string> ParseLines(IEnumerable<string> lines, string source = "texts", bool isOwnFile = false)
    {
        Dictionary<string, string> texts = [];
        var joinsWords = ShouldReplaceSpaceToNBSP();
        foreach (var line in TextLines(lines, source, isOwnFile)) texts[line.Key] = TreatSpecialChars(line.Text, joinsWords);
        return texts;
    }

    /// <summary>The <c>KEY=text</c> lines of <see cref="ParseLines"/> with their numbers, a key written twice included.</summary>
    static List<(int Number, string Key, string Text)> TextLines(IEnumerable<string> lines, string source, bool isOwnFile)
    {
        List<(int, string, string)> texts = [];
        List<int> malformed = [];
        foreach (var (index, line) in lines.Index().Skip(1))
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith("//", StringComparison.Ordinal)) continue;
            if (isOwnFile && MistakeIn(line) is { } mistake) throw AssetException.At(source, index + 1, mistake);
            if (line.Split('=') is [var key, var text]) texts.Add((index + 1, key, text.Trim('"')));
            else malformed.Add(index + 1);
        }
        if (malformed is not [var first, ..]) return texts;
        Log.Warning($"{source}:{first}: expected KEY=text. Lines skipped: {malformed.Count}.");
        return texts;
    }

    /// <summary>
    /// What is wrong with a line of a file of the game's own that is neither empty nor a comment, if anything: a text
    /// of nothing but quotes or spaces would show as nothing at all.
    /// </summary>
    public static string? MistakeIn(string line) => line.Split('=') switch
    {
        [not "" and var key, var text] when text.All(letter => letter == '"' || char.IsWhiteSpace(letter)) =>
            $"\"{key}\" has no text; write its text after the \"=\"",
        [not "", _] => null,
        _ => "expected KEY=text, with no further \"=\"",
    };

    internal static async Task<Dictionary<string, string>> LoadLangFileAsync(LanguageType lang, string directory) =>
        await ReadTextsAsync(Path.Combine(directory, GetLangFileName(lang)))
        ?? await ReadTextsAsync(Path.Combine(directory, GetDefaultLangFileName()))
        ?? [];

    static async Task<Dictionary<string, string>?> ReadTextsAsync(string path) =>
        await ReadLinesAsync(path) is { } lines ? ParseLines(lines, Named(path), isOwnFile: !IsAddress(path)) : null;

    static bool IsAddress(string path) => path.Contains("://");

    /// <summary>A file of the game's own is named as in the project, where it is mended, rather than as in the build.</summary>
    static string Named(string path) =>
        Path.GetDirectoryName(path) == GetLangFileDirectoryPath() ? $"assets/lang/{Path.GetFileName(path)}" : path;

    static async Task<string[]?> ReadLinesAsync(string path)
    {
        if (IsAddress(path)) return (await Outside.Web.GetTextAsync(path))?.Split('\n');
        return File.Exists(path) ? ReadOwnLines(path) : null;
    }

    static string[] ReadOwnLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (UnauthorizedAccessException error)
        {
            throw AssetFiles.Unreadable(Named(path), error);
        }
    }

    static string TreatSpecialChars(string text, bool joinsWords)
    {
        text = text.Replace(@"\n", "\n");
        return joinsWords ? text.Replace(' ', '\u00A0') : text;
    }

    /// <summary>These languages wrap between characters, so a space must not attract the line break.</summary>
    static bool ShouldReplaceSpaceToNBSP() =>
        LanguageService.GetLanguage() is LanguageType.JAPANESE or LanguageType.ZH_HANS or LanguageType.ZH_HANT or LanguageType.KOREAN;

    void Install(LanguageType lang, Dictionary<string, string> texts)
    {
        localizedText = texts;
        Fonts.Language = LanguageService.GetLanguageCode(lang);
        onLanguageChanged.OnNext(lang);
    }
}
