using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Verdict = Device.StoreCheck.Verdict;

namespace Device;

/// <summary>The preferences as they are stored: <c>{"Coin": {"int": 3}, "K": {"float": 0.5}, "L": {"string": "1,2"}}</c>.</summary>
sealed class PreferenceFile
{
    const string Name = "prefs.json", PreviousName = "prefs.previous.json";

    readonly IDataFolder folder;

    /// <summary>The previous copy as it was at the start, before a save replaced it, to mend damaged values from.</summary>
    readonly Dictionary<string, object> lastGood;

    bool isDamagedFileKept;

    public PreferenceFile(IDataFolder folder)
    {
        this.folder = folder;
        var current = Load(Name, out var wasSpoilt);
        var previous = current is null ? Load(PreviousName, out _) : Peek(PreviousName);
        if (current?.Check == Verdict.Failed && previous is { Check: not Verdict.Failed })
        {
            SetAside(Name, "damaged", $"fails its check, so {PreviousName} is used whole");
            (current, wasSpoilt) = (null, true);
        }
        else if (current?.Check == Verdict.Failed)
        {
            // Neither copy is sure, so the newer is used, and the older may still mend a value that a reader finds damaged.
            var other = previous is null ? "is missing or unreadable" : "fails its check too";
            Log.Warning($"{Name} fails its check, and {PreviousName} {other}, so {Name} is used as it is.");
        }
        else if (previous?.Check == Verdict.Failed)
        {
            Log.Warning(current is null
                ? $"{PreviousName} fails its check, and {Name} is missing or unreadable, so {PreviousName} is used as it is."
                : $"{PreviousName} fails its check, so no value is mended from it.");
            if (current is not null) previous = null;
        }

        // A missing store with a previous copy is what a kill leaves between setting a spoilt store aside and saving.
        Values = current?.Values ?? previous?.Values ?? [];
        lastGood = current is null ? [] : previous?.Values ?? [];
        HasChanges = current is null && (wasSpoilt || Values.Count > 0);
        Save();
    }

    /// <summary>Each is an int, a float or a string.</summary>
    public Dictionary<string, object> Values { get; }
    public bool HasChanges { get; set; }

    /// <summary>Why the last save that had something to write failed; none once one has succeeded.</summary>
    public WriteProblem? SaveProblem { get; private set; }

    public string? Location => folder.Location;

    /// <summary>After a failure the changes stay pending, so the next save tries again. Whatever goes wrong is such a
    /// failure: a save that stopped the game would lose more than the save.</summary>
    public void Save()
    {
        if (!HasChanges) return;
        try
        {
            HasChanges = !folder.TryWrite(Name, Format(), PreviousName, out var problem);
            SaveProblem = problem;
        }
        catch (Exception error)
        {
            Log.Warning($"{Name} could not be saved: {error.GetType().Name}: {error.Message}");
            SaveProblem = WriteProblem.Other;
        }
    }

    /// <summary>
    /// Takes the previous copy's value for a key whose value here is damaged, where <paramref name="isSound"/> accepts it.
    /// The file on disk gets it at once, so that the next save cannot push the damaged file over the previous copy.
    /// </summary>
    /// <returns>Whether the value was mended.</returns>
    public bool Mend(string key, Func<object, bool> isSound)
    {
        if (!lastGood.TryGetValue(key, out var sound) || !isSound(sound)) return false;
        Log.Warning($"\"{key}\" is damaged in {Name}, so it is taken from {PreviousName}.");
        Values[key] = sound;
        MendOnDisk(key, sound);
        return true;
    }

    // Only what is on disk is written, with the one value mended: the changes still pending may be half of an event.
    void MendOnDisk(string key, object sound)
    {
        try
        {
            if (folder.Read(Name) is not { } text) return;
            var stored = Parse(text).Values;
            stored[key] = sound;
            if (!isDamagedFileKept) folder.Write(AsideName(Name, "damaged"), text);
            isDamagedFileKept = true;
            folder.Write(Name, Format(stored));
        }
        catch (Exception error)
        {
            Log.Warning($"{Name} could not be mended: {error.Message}");
            HasChanges = true;
        }
    }

    Stored? Load(string name, out bool wasSpoilt)
    {
        wasSpoilt = false;
        try
        {
            return folder.Read(name) is { } text ? Parse(text) : null;
        }
        catch (Exception error) when (IsSpoilt(error))
        {
            wasSpoilt = true;
            SetAside(name, "unreadable", $"is unreadable ({error.Message.TrimEnd('.')})");
            return null;
        }
    }

    /// <summary>Leaves a spoilt file where it is, for the next save to replace.</summary>
    Stored? Peek(string name)
    {
        try
        {
            return folder.Read(name) is { } text ? Parse(text) : null;
        }
        catch (Exception error) when (IsSpoilt(error))
        {
            return null;
        }
    }

    static bool IsSpoilt(Exception error) =>
        error is IOException or JsonException or InvalidOperationException or FormatException;

    static string AsideName(string name, string why) => $"{name}.{why}-{Guid.NewGuid().ToString("N")[..8]}";

    /// <param name="problem">As in "is unreadable (...)".</param>
    void SetAside(string name, string why, string problem)
    {
        var aside = AsideName(name, why);
        try
        {
            folder.Rename(name, aside);
            Log.Warning($"{name} is set aside as {aside}: it {problem}.");
        }
        catch (IOException error)
        {
            Log.Warning($"{name} could not be set aside ({error.Message.TrimEnd('.')}): it {problem}.");
        }
    }

    static Stored Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        Dictionary<string, object> values = [];
        foreach (var entry in document.RootElement.EnumerateObject()) values[entry.Name] = ParseValue(entry);
        return new(values, StoreCheck.Of(text));
    }

    static object ParseValue(JsonProperty entry)
    {
        if (entry.Value.TryGetProperty("int", out var value)) return value.GetInt32();
        if (entry.Value.TryGetProperty("float", out value)) return float.Parse(value.ToString(), CultureInfo.InvariantCulture);
        if (entry.Value.TryGetProperty("string", out value) && value.GetString() is { } text) return text;
        throw new FormatException($"\"{entry.Name}\" holds no int, float or string.");
    }

    string Format() => Format(Values);

    static string Format(Dictionary<string, object> values)
    {
        var lines = values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"  {JsonValue.Create(entry.Key).ToJsonString()}: {FormatValue(entry.Value).ToJsonString()}");
        return StoreCheck.Checked($"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    static JsonObject FormatValue(object value) => value switch
    {
        int number => new() { ["int"] = number },
        float number when float.IsFinite(number) => new() { ["float"] = number },
        // JSON has no number for these.
        float number => new() { ["float"] = number.ToString(CultureInfo.InvariantCulture) },
        _ => new() { ["string"] = (string)value },
    };

    /// <param name="Check">Whether the text is as it was written, where it tells.</param>
    sealed record Stored(Dictionary<string, object> Values, Verdict Check);
}
