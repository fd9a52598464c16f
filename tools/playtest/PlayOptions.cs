namespace Playtest;

/// <summary>How a <see cref="GameDriver"/> starts the game.</summary>
public sealed record PlayOptions
{
    /// <summary>None: a fresh temporary folder, removed afterwards.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;
    public bool IsDebugBuild { get; init; }

    /// <summary>Draws every frame. Without it a window opens only to take pictures.</summary>
    public bool ShowsWindow { get; init; }

    /// <summary>Runs at each start, with the data folder open and no scene loaded yet: the place to seed preferences.</summary>
    public Action? Prepare { get; init; }
}
