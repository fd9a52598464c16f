using App;

namespace Content;

/// <summary>One of the four places: its light, water and land here, and its scenery in assets/themes.</summary>
sealed class Theme(StageTheme id, Sky sky, Colour water, Relief? relief = null)
{
    static readonly Sky day = new() { FogStart = 200, FogEnd = CourseSite.FarDistance };

    static readonly Colour meadow = Colour.Mix(Palette.Green, Palette.Lime, 0.45f);

    static readonly Theme[] all =
    [
        new(StageTheme.Ocean, day with { Zenith = Colour.Hex(0x1F8BFF), Horizon = Colour.Hex(0xBDF1FF) }, Colour.Hex(0x12B4EC)),
        new(StageTheme.Nature, day with { Zenith = Colour.Hex(0x45A6FA), Horizon = Colour.Hex(0xE0F7EE) }, Colour.Hex(0x38B4E8),
            new(Depth: 8, Hills: 46, [Palette.Green, Palette.Lime, meadow, Palette.Green, Palette.Yellow])),
        new(StageTheme.Circuit, day with { Zenith = Colour.Hex(0x2B6FF0), Horizon = Colour.Hex(0xD5E6FF) }, Colour.Hex(0x2E9BF0),
            new(Depth: 2, Hills: 0, [Palette.Green, meadow])),
        new(StageTheme.Ocean_Evening, day with
        {
            Zenith = Colour.Hex(0x5A3FC4),
            Horizon = Colour.Hex(0xFFB27A),
            Clouds = Colour.Hex(0xFFC2CE),
            SunDirection = new(-0.18f, 0.16f, 1),
            Sunlight = new(0.6f, 0.36f, 0.14f),
            AmbientAbove = new(0.9f, 0.78f, 0.88f),
            AmbientBelow = new(0.74f, 0.56f, 0.66f),
        }, Colour.Hex(0x4478DC)),
    ];

    public StageTheme Id => id;
    public Sky Sky => sky;
    public Colour Water => water;

    /// <summary>None at sea.</summary>
    public Relief? Relief => relief;

    public DataNode Livery => File["livery"];

    /// <summary>The model that lines the road.</summary>
    public string Verge => field ??= Models.NameIn(File["verge"]);

    /// <summary>The landmarks that a stage may ask for, by name.</summary>
    public IReadOnlyDictionary<string, SceneryKind> Sights =>
        field ??= File["sights"].Entries.ToDictionary(entry => entry.Key, entry => new SceneryKind(entry.Value));

    /// <summary>What is strewn along every stage. Earlier kinds get their places first.</summary>
    public IReadOnlyList<SceneryKind> Scatter => field ??= [.. File["scatter"].Items.Select(entry => new SceneryKind(entry))];

    DataNode File => field ??= DataNode.Load($"themes/{id}.yaml").Allowing("livery", "verge", "sights", "scatter");

    public static Theme Of(StageTheme id) => all.Single(theme => theme.Id == id);
}

/// <summary>Land: its metres below the road, the height of its hills, and the colours of its fields.</summary>
sealed record Relief(float Depth, float Hills, Colour[] Fields);
