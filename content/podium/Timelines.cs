using App;

namespace Content;

/// <summary>The staged comings and goings of cars and drivers.</summary>
public static class Timelines
{
    /// <summary>It starts behind the fade that leads to a challenge race, and holds the beam back until that has lifted.</summary>
    const float EntranceSeconds = 3.1f;

    /// <summary>A car is beamed onto the grid. Placed on the road under it; the car is bound to "Activation Track".</summary>
    public static Template Entrance { get; } = new(() =>
    {
        var beam = Beam(scale: 2);
        return new SceneObject("Entrance").Holding(beam).With(new Timeline
        {
            Seconds = EntranceSeconds,
            Tracks = { new ActiveTrack("Beam", from: 1.8f) { Target = beam }, new ActiveTrack("Activation Track", from: 2.2f) },
        });
    });

    /// <summary>A driver leaps from the parked car onto its step.</summary>
    public static Template Leap { get; } = new(() => new SceneObject("Leap").With(new Timeline
    {
        Seconds = StandingClips.Leaps[0].Seconds,
        Tracks =
        {
            new MoveTrack(Goal.MoveTrackName,
                new(Goal.BeginMove, StandingClips.CrouchSeconds),
                new(Goal.LeapMove, StandingClips.FlightSeconds),
                new(Goal.EndMove, StandingClips.LandingSeconds)),
            new ClipTrack(Goal.ClipTrackName, StandingClips.Leaps[0]),
        },
    }));

    /// <summary>A driver waves and is beamed away.</summary>
    public static Template Departure { get; } = new(() =>
    {
        var (root, beam) = (new SceneObject("Departure"), Beam(scale: 1));
        root.AddChild(Goal.TeleportName).Holding(beam);
        beam.LocalPosition = new(0, -0.5f, 0);
        return root.With(new Timeline
        {
            Seconds = 1.3f,
            Tracks =
            {
                new ClipTrack(Goal.ClipTrackName, StandingClips.Farewell),
                new ActiveTrack("Beam", from: 0.4f) { Target = beam },
            },
        });
    });

    static SceneObject Beam(float scale)
    {
        var beam = Effects.Teleport.Build();
        (beam.Active, beam.LocalScale) = (false, new(scale));
        return beam;
    }
}
