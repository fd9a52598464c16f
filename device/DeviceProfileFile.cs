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
            Log.Error($"{Name}:{error.LineNumber + 1}: {error.Message.Split(" Path: ")[0].Split(" LineNumber: ")[0]}");
        }
        catch (IOException error)
        {
            // Something stands there that cannot be read: a folder, a file that the game may not read, one that is no
            // UTF-8 or one far too large. What it asks for is unknown, so the game plays on with the profile it has.
            Log.Warning($"{Name} changes nothing, as it cannot be read: {error.Message}");
        }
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
