/*
 * Makes trigger boxes that change driving values over the plan's retuned pieces, and adds a
 * turning point across the road for those with an overshoot. Build is lazy: objects are created as
 * the result is enumerated, and again on every further enumeration.
 */
using App;

namespace Content;

/// <summary>The volumes that change how computer drivers take a piece.</summary>
static class Retuning
{
    const float Headroom = 20;

    /// <summary>
    /// Grows one box round a low left and a high right corner of each section, so on a bend it also
    /// covers land beside the road.
    /// </summary>
    public static Bounds VolumeOf(Track track, Piece piece) => track.Between(piece.Start, piece.End, Track.Step)
        .SelectMany(section => (Vector3[])[section.At(-section.HalfWidth, -2), section.At(section.HalfWidth, Headroom)])
        .Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner));

    public static IEnumerable<SceneObject> Build(Track track)
    {
        foreach (var piece in track.Plan.Pieces.Where(piece => piece.IsRetuned))
        {
            // Leaving this volume is also what ends an overshoot.
            var volume = VolumeOf(track, piece);
            yield return new SceneObject("Retuning") { LocalPosition = volume.Centre }.With(
                new BoxCollider { IsTrigger = true, Size = volume.Size },
                new ChangeAIStatusData
                {
                    cautiousSpeedFactor = 0.1f,
                    steerSensitivity = piece.IsCareful ? 0.09f : 0.06f,
                    targetThreshold = piece.IsCareful ? 12 : 16,
                });
            if (piece.Overshoot == 0) continue;
            // A third of the way into the piece, not its middle.
            var apex = track.At(piece.Start + piece.Length / 3);
            yield return apex.Place("TurningPoint").With(
                Route.Across(apex), new TurningPoint { chanceRate = 1, sensitivity = 6, targetRank = piece.Overshoot });
        }
    }
}
