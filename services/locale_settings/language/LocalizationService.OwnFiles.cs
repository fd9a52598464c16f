namespace Corvaly;

// Every language file of the game's own is checked whole as the game boots, so that a mistake in any of them ends the start
// with its place, as a broken stage does, rather than the game when a player picks that language, or a screen showing
// "Localized text not found" in place of a text that a file lacks.
public sealed partial class LocalizationService
{
    /// <summary>Each file holds every key of the English one, the English one included, once, and no other key.</summary>
    public static void CheckOwnFiles()
    {
        var folder = GetLangFileDirectoryPath();
        if (!Directory.Exists(folder)) return;
        // Listed first: in a folder that may not be read, every file would look missing.
        var files = AssetFiles.In("lang").Select(file => Path.Combine(AssetFiles.Folder, file)).ToList();
        var english = Path.Combine(folder, GetDefaultLangFileName());
        if (!File.Exists(english)) throw new AssetException($"{Named(english)} is missing. Restore it and build again.");
        CheckOffered();
        var keys = LineOfEachKey(english);
        foreach (var file in files.Where(file => file != english))
        {
            var (named, own) = (Named(file), LineOfEachKey(file));
            if (own.FirstOrDefault(key => !keys.ContainsKey(key.Key)) is { Key: { } unknown } stray)
            {
                throw AssetException.At(named, stray.Value,
                    $"{Named(english)} has no key \"{unknown}\"; mend its spelling, or add it to {Named(english)} too");
            }
            if (keys.FirstOrDefault(key => !own.ContainsKey(key.Key)) is { Key: { } missing } wanted)
            {
                throw new AssetException(
                    $"{named} lacks \"{missing}\", which {Named(english)}:{wanted.Value} has: add its text in that language.");
            }
        }
    }

    /// <summary>
    /// Each language that the picker offers has its file: one without would show the English texts, unsaid, which is
    /// how a language newly added to the list and not yet to the files would look.
    /// </summary>
    public static void CheckOffered()
    {
        foreach (var offered in LanguageSettings.SupportedLanguagues)
        {
            var file = Path.Combine(GetLangFileDirectoryPath(), Languages.LanguageCodes[offered]);
            if (File.Exists(file)) continue;
            throw new AssetException($"{Named(file)} is missing, while LanguageSettings.SupportedLanguagues in "
                + $"services/locale_settings/language/Languages.cs offers {offered}: add the file, or take {offered} out of that list.");
        }
    }

    /// <summary>The line of each key in the file, in the order of the file. A key written twice stops the start.</summary>
    static OrderedDictionary<string, int> LineOfEachKey(string file)
    {
        OrderedDictionary<string, int> keys = [];
        foreach (var (number, key, _) in TextLines(ReadOwnLines(file), Named(file), isOwnFile: true))
        {
            if (!keys.TryAdd(key, number))
            {
                throw AssetException.At(Named(file), number,
                    $"\"{key}\" is written a second time, after line {keys[key]}; keep one of them");
            }
        }
        return keys;
    }
}
