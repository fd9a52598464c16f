namespace Engine;

/// <summary>What surrounds a camera's world: the backdrop, the sun, the ambient light, and fog in the horizon's colour.</summary>
public sealed record Sky
{
    /// <summary>Even, bright light without fog, for models shown on cards.</summary>
    public static Sky Studio { get; } = new()
    {
        SunDirection = new(0.35f, 0.75f, 0.55f),
        Sunlight = new(0.38f, 0.38f, 0.36f),
        AmbientAbove = new(0.73f, 0.72f, 0.75f),
        AmbientBelow = new(0.62f, 0.57f, 0.6f),
        FogStart = 1e6f,
        FogEnd = 2e6f,
    };

    public Colour Zenith { get; init; } = Colour.Hex(0x2F8FF5);
    public Colour Horizon { get; init; } = Colour.Hex(0xC9EEFF);
    public Colour Clouds { get; init; } = Colour.White;

    /// <summary>Towards the sun.</summary>
    public Vector3 SunDirection { get; init; } = new(0.45f, 0.8f, -0.4f);
    public Colour Sunlight { get; init; } = new(0.46f, 0.43f, 0.36f);
    public Colour AmbientAbove { get; init; } = new(0.68f, 0.72f, 0.8f);
    public Colour AmbientBelow { get; init; } = new(0.52f, 0.5f, 0.54f);

    /// <summary>In metres.</summary>
    public float FogStart { get; init; } = 180;
    public float FogEnd { get; init; } = 700;
}
