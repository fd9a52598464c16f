using Device;

namespace Playtest;

/// <summary>How a <see cref="GameDriver"/> starts the game.</summary>
public sealed record PlayOptions
{
    /// <summary>None: a fresh temporary folder, removed afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Stands between the game and its data folder at each start, as a failing disk would.</summary>
    public Func<IDataFolder, IDataFolder>? Disk { get; init; }
    /// <summary>Where the clock starts unless asked otherwise, so that a seed plays the same on any day.</summary>
    public static readonly DateTimeOffset FixedStart = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;

    /// <summary>The wall clock at the first frame. A restart goes on from where the clock stood at the quit.</summary>
    public DateTimeOffset StartTime { get; init; } = FixedStart;
    public bool IsDebugBuild { get; init; }

    /// <summary>A window's frames come late by up to this many seconds, at random but the same for the same seed.</summary>
    public float FrameLateness { get; init; }

    /// <summary>Draws every frame. Without it a window opens only to take pictures.</summary>
    public bool ShowsWindow { get; init; }

    /// <summary>Runs at each start, with the data folder open and no scene loaded yet: the place to seed preferences.</summary>
    public Action? Prepare { get; init; }
}
