using System.Globalization;
using Device;

namespace App;

/// <summary>Lists of ids as the preference store holds them: "3,10,7".</summary>
public static class IdList
{
    const char Separator = ',';

    public static string Encode(IEnumerable<int> ids) =>
        string.Join(Separator, ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <exception cref="FormatException">A piece is empty or not a number.</exception>
    public static List<int> Decode(string text) =>
        [.. Pieces(text).Select(piece => Parse(piece) ?? throw new FormatException($"\"{piece}\" in \"{text}\" is not an id."))];

    /// <summary>
    /// A list with a damaged entry is taken from the store's previous copy where that holds it sound. Otherwise the damaged
    /// entries are skipped, so that they cannot stop the game from starting; if none is sound, the default holds.
    /// </summary>
    public static List<int> Load(string key, string defaultText = "")
    {
        MendIfDamaged(key, Preferences.GetString(key, defaultText));
        var pieces = Pieces(Preferences.GetString(key, defaultText));
        List<int> ids = [.. pieces.Select(Parse).OfType<int>()];
        if (ids.Count == pieces.Length) return ids;
        Log.Warning($"Skipped {pieces.Length - ids.Count} damaged entries of \"{key}\".");
        return ids.Count > 0 ? ids : Decode(defaultText);
    }

    /// <summary>
    /// Mends each damaged value that is saved with other keys, before any reader holds a value of progress: such a mend takes
    /// the whole group from the store's previous copy, and a reader that had read another key of it first would save that
    /// key, from the other save, with the rest at the next change. A value of another type is as damaged as a broken list.
    /// </summary>
    /// <param name="savedTogether">The groups of keys that the game saves in one write; in a group of more than one, a key
    /// whose name ends in "List" holds a list of ids, and every other an int.</param>
    public static void MendAtStart(IEnumerable<string[]> savedTogether)
    {
        foreach (var key in savedTogether.Where(group => group.Length > 1).SelectMany(group => group).Where(Preferences.HasKey))
        {
            Func<object, bool> isSound = IsListKey(key) ? value => value is string text && IsSound(text) : value => value is int;
            if (!Preferences.Holds(key, isSound)) Preferences.Mend(key, isSound);
        }
    }

    /// <summary>How the game names its lists of ids among the keys saved together.</summary>
    public static bool IsListKey(string key) => key.EndsWith("List", StringComparison.OrdinalIgnoreCase);

    /// <summary>Writes the whole list. It reaches the disk with the next save, which is the business of whoever made the change.</summary>
    public static void Set(string key, IEnumerable<int> ids) => Preferences.SetString(key, Encode(ids));

    static void MendIfDamaged(string key, string stored)
    {
        if (!IsSound(stored)) Preferences.Mend(key, value => value is string text && IsSound(text));
    }

    static bool IsSound(string text) => Pieces(text).All(piece => Parse(piece) is not null);

    static string[] Pieces(string text) => text == "" ? [] : text.Split(Separator);

    static int? Parse(string piece) => int.TryParse(piece, CultureInfo.InvariantCulture, out var id) ? id : null;
}
