using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Device;

/// <summary>
/// The store as text: <c>{"Coin": {"int": 3}, "K": {"float": 0.5}, "L": {"string": "1,2"}}</c>, a key to a line, sorted,
/// then its check.
/// </summary>
static class StoreText
{
    /// <summary>How each key's line begins: its indent and the quote that opens its name.</summary>
    const string LineStart = "  \"";

    /// <summary>
    /// Text goes in as UTF-8, not escaped, so that a value is saved at about the size it has in memory: escaped, a letter
    /// such as "é" takes six bytes for two, and an emoji twelve for four. The escaping that this leaves out guards a page
    /// that embeds JSON; the store is only ever read as JSON.
    /// </summary>
    static readonly JsonSerializerOptions Unescaped = new() { Encoder = StoreEncoder.Instance };

    public static string Format(IReadOnlyDictionary<string, object> values)
    {
        var lines = values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"  {JsonValue.Create(entry.Key).ToJsonString(Unescaped)}: {FormatValue(entry.Value).ToJsonString(Unescaped)}");
        return StoreCheck.Checked($"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    /// <summary>Reads a whole store. A key that stands twice keeps its last value, as other JSON readers do.</summary>
    /// <param name="doubled">The keys that stand twice.</param>
    /// <exception cref="Exception">One that <see cref="IsUnreadable"/> accepts, for text that is no store.</exception>
    public static Dictionary<string, object> Parse(string text, out HashSet<string> doubled)
    {
        using var document = JsonDocument.Parse(text);
        (Dictionary<string, object> values, doubled) = ([], []);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (values.ContainsKey(entry.Name)) doubled.Add(entry.Name);
            values[entry.Name] = ParseValue(entry);
        }
        return values;
    }

    /// <summary>
    /// What can be read of a store that does not read whole, a line at a time, as the game writes it: a damaged brace, quote
    /// or value costs the keys of its line alone.
    /// </summary>
    /// <inheritdoc cref="Parse" path="/param"/>
    public static Dictionary<string, object> Salvage(string text, out HashSet<string> doubled)
    {
        (Dictionary<string, object> values, doubled) = ([], []);
        foreach (var line in text.Split('\n'))
        {
            try
            {
                // An editor that ends lines as Windows does leaves a carriage return after the comma.
                using var document = JsonDocument.Parse($"{{{line.TrimEnd('\r').TrimEnd(',')}}}");
                // Two keys on a line are two lines run together by a damaged line break.
                if (document.RootElement.EnumerateObject().ToList() is not [var entry]) continue;
                if (values.ContainsKey(entry.Name)) doubled.Add(entry.Name);
                values[entry.Name] = ParseValue(entry);
            }
            catch (Exception error) when (IsUnreadable(error))
            {
                // The frame's braces, the check, and each damaged line.
            }
        }
        return values;
    }

    /// <summary>
    /// The key of a line that does not read, where its name still stands as the game wrote it, quoted and followed by a colon
    /// and a space: damage there would have left it unreadable. A line that holds a second name is two lines run together,
    /// so it names neither.
    /// </summary>
    public static string? NameOf(string line)
    {
        if (!line.StartsWith(LineStart, StringComparison.Ordinal)) return null;
        var end = LineStart.Length;
        while (end < line.Length && line[end] != '"') end += line[end] == '\\' ? 2 : 1;
        var rest = line[Math.Min(end + 1, line.Length)..];
        if (!rest.StartsWith(": ", StringComparison.Ordinal) || rest.Contains("\": {\"", StringComparison.Ordinal)) return null;
        try
        {
            var name = JsonSerializer.Deserialize<string>(line[(LineStart.Length - 1)..(end + 1)]);
            return name;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return null;
        }
    }

    /// <summary>Whether the reader threw this for text that is no store, rather than for a fault of its own.</summary>
    public static bool IsUnreadable(Exception error) => error is JsonException or InvalidOperationException or FormatException;

    static object ParseValue(JsonProperty entry)
    {
        if (entry.Value.TryGetProperty("int", out var value)) return value.GetInt32();
        // A number, or the text that stands for one that JSON has none for. Anything else is not quoted: its raw text may
        // run on over the rest of the store.
        if (entry.Value.TryGetProperty("float", out value))
        {
            return value.ValueKind is JsonValueKind.Number or JsonValueKind.String
                && float.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw new FormatException($"\"{entry.Name}\" holds no float.");
        }
        if (entry.Value.TryGetProperty("string", out value) && value.GetString() is { } text) return text;
        throw new FormatException($"\"{entry.Name}\" holds no int, float or string.");
    }

    static JsonObject FormatValue(object value) => value switch
    {
        int number => new() { ["int"] = number },
        float number when float.IsFinite(number) => new() { ["float"] = number },
        // JSON has no number for these.
        float number => new() { ["float"] = number.ToString(CultureInfo.InvariantCulture) },
        _ => new() { ["string"] = (string)value },
    };
}
