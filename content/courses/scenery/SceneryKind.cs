namespace Content;

/// <summary>A model of a theme's scenery and how it is placed. Ranges are [least, most], in metres.</summary>
sealed class SceneryKind(DataNode entry)
{
    public string Model { get; } = Models.NameIn(
        entry.Allowing("model", "every", "away", "radius", "scale", "height", "plinth", "colours", "facesRoad", "linesRoad")["model"]);

    /// <summary>The average distance along the road from one to the next.</summary>
    public float Every => entry["every"].Within(5, 2000);

    /// <summary>The room between it and the road.</summary>
    public Vector2 Away => entry["away"].Vector2;

    /// <summary>Of the ground that it covers, at scale 1.</summary>
    public float Radius { get; } = entry["radius"].Float;
    public Vector2 Scale { get; } = entry.Find("scale")?.Vector2 ?? Vector2.One;

    /// <summary>Above the road. None: it stands on the ground or swims.</summary>
    public Vector2? Height { get; } = entry.Find("height")?.Vector2;

    /// <summary>A model that is stretched from the ground up to it.</summary>
    public string? Plinth { get; } = entry.Find("plinth") is { } name ? Models.NameIn(name) : null;
    public IReadOnlyList<Colour> Colours { get; } = [.. entry.Find("colours")?.Items.Select(item => item.Colour) ?? [Colour.White]];

    /// <summary>It looks at the oncoming cars.</summary>
    public bool FacesRoad { get; } = entry.Find("facesRoad")?.Bool ?? false;

    /// <summary>It stands square to the road beside it.</summary>
    public bool LinesRoad { get; } = entry.Find("linesRoad")?.Bool ?? false;

    public bool Floats => Height is not null && Plinth is null;
}
