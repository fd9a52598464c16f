using System.Text.Json;
using System.Text.Json.Serialization;

namespace Device;

/// <summary>Reads <c>device.json</c>, and again whenever it changes. A broken one is reported and changes nothing.</summary>
sealed class DeviceProfileFile
{
    const string Name = "device.json";
    static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(0.5);

    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false), new AnyValueAsText() },
    };

    readonly IDataFolder folder;
    long stamp;

    public DeviceProfileFile(IDataFolder folder)
    {
        this.folder = folder;
        Load();
        Observable.Interval(CheckInterval, Clock.Real).Where(_ => folder.Stamp(Name) != stamp).Subscribe(_ => Load());
    }

    public DeviceProfile Profile { get; set; } = new();

    public void SetField(string field, string json)
    {
        var fields = JsonSerializer.SerializeToNode(Profile, Format)!;
        fields[field] = System.Text.Json.Nodes.JsonNode.Parse(json);
        Profile = fields.Deserialize<DeviceProfile>(Format)!;
    }

    void Load()
    {
        stamp = folder.Stamp(Name);
        try
        {
            Profile = (folder.Read(Name) is { } text ? JsonSerializer.Deserialize<DeviceProfile>(text, Format) : null) ?? new();
        }
        catch (JsonException error)
        {
            Log.Error($"{Name}:{error.LineNumber + 1}: {Described(error)}");
        }
        catch (IOException error)
        {
            // Something stands there that cannot be read: a folder, a file that the game may not read, one that is no
            // UTF-8 or one far too large. What it asks for is unknown, so the game plays on with the profile it has.
            Log.Warning($"{Name} changes nothing, as it cannot be read: {error.Message}");
        }
    }

    /// <summary>
    /// The reader's own words, but where it names the runtime's type that it could not make of a value, which tells the
    /// person who wrote the file nothing: then the field that holds the wrong kind of value, or the whole file.
    /// </summary>
    static string Described(JsonException error)
    {
        var words = error.Message.Split(" Path: ")[0].Split(" LineNumber: ")[0];
        if (!words.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal)) return words;
        return error.Path is null or "$"
            ? """it holds no object of fields, as {"country": "DE"}"""
            : $"\"{error.Path.TrimStart('$', '.')}\" holds no value of the kind that it takes";
    }

    /// <summary>Remote values are all text, but people write <c>30</c> or <c>[13,4]</c> without the quotes.</summary>
    sealed class AnyValueAsText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? reader.GetString() : JsonElement.ParseValue(ref reader).GetRawText();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
