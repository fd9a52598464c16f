using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Device;

/// <summary>The preferences as they are stored: <c>{"Coin": {"int": 3}, "K": {"float": 0.5}, "L": {"string": "1,2"}}</c>.</summary>
sealed class PreferenceFile
{
    const string Name = "prefs.json", PreviousName = "prefs.previous.json";

    readonly IDataFolder folder;

    public PreferenceFile(IDataFolder folder)
    {
        this.folder = folder;
        var current = Load(Name, out var wasSpoilt);
        Values = current ?? (wasSpoilt ? Load(PreviousName, out _) : null) ?? [];
        HasChanges = wasSpoilt;
        Save();
    }

    /// <summary>Each is an int, a float or a string.</summary>
    public Dictionary<string, object> Values { get; }
    public bool HasChanges { get; set; }

    /// <summary>Why the last save that had something to write failed; none once one has succeeded.</summary>
    public WriteProblem? SaveProblem { get; private set; }

    public string? Location => folder.Location;

    /// <summary>After a failure the changes stay pending, so the next save tries again.</summary>
    public void Save()
    {
        if (!HasChanges) return;
        HasChanges = !folder.TryWrite(Name, Format(), PreviousName, out var problem);
        SaveProblem = problem;
    }

    Dictionary<string, object>? Load(string name, out bool wasSpoilt)
    {
        wasSpoilt = false;
        try
        {
            return folder.Read(name) is { } text ? Parse(text) : null;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or FormatException)
        {
            wasSpoilt = true;
            SetAside(name, error.Message);
            return null;
        }
    }

    void SetAside(string name, string problem)
    {
        var aside = $"{name}.unreadable-{Guid.NewGuid().ToString("N")[..8]}";
        Log.Warning($"{name} is unreadable and is set aside as {aside}: {problem}");
        try
        {
            folder.Rename(name, aside);
        }
        catch (IOException error)
        {
            Log.Warning($"{name} could not be set aside: {error.Message}");
        }
    }

    static Dictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        Dictionary<string, object> values = [];
        foreach (var entry in document.RootElement.EnumerateObject()) values[entry.Name] = ParseValue(entry);
        return values;
    }

    static object ParseValue(JsonProperty entry)
    {
        if (entry.Value.TryGetProperty("int", out var value)) return value.GetInt32();
        if (entry.Value.TryGetProperty("float", out value)) return float.Parse(value.ToString(), CultureInfo.InvariantCulture);
        if (entry.Value.TryGetProperty("string", out value) && value.GetString() is { } text) return text;
        throw new FormatException($"\"{entry.Name}\" holds no int, float or string.");
    }

    string Format()
    {
        var lines = Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"  {JsonValue.Create(entry.Key).ToJsonString()}: {FormatValue(entry.Value).ToJsonString()}");
        return $"{{\n{string.Join(",\n", lines)}\n}}\n";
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
