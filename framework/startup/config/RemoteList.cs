using System.Globalization;

namespace Corvaly;

/// <summary>
/// The text of a list tunable: "[" and "]" round numbers split by ",", with blanks allowed around each; "[]" and the
/// empty text hold none. Anything else, such as a missing bracket or a stray character, is no list.
/// </summary>
static class RemoteList
{
    public static bool TryParse<T>(string text, out List<T> list) where T : IParsable<T>
    {
        list = [];
        if (text.Length == 0) return true;
        if (text.Length < 2 || text[0] != '[' || text[^1] != ']') return false;
        var elements = text[1..^1];
        if (elements.Length == 0) return true;
        foreach (var element in elements.Split(','))
        {
            if (!T.TryParse(element, CultureInfo.InvariantCulture, out var parsed)) return false;
            list.Add(parsed);
        }
        return true;
    }
}
