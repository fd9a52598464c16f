/*
 * Turns a course plan into scene objects: one for each prop, then a take-off and rings for each
 * jump. The private Build picks the builder in Pads, Obstacles or Balls by the prop's kind, and
 * Jump takes its places from the jump's gap. BlockedHalfWidth stands apart and must be kept in
 * step when a kind is added.
 */
using App;

namespace Content;

/// <summary>Builds what a course has on its road and over its gaps.</summary>
static class RoadProps
{
    const float RingSpread = 5.5f, RingHeight = 3;

    /// <summary>How far around a prop computer drivers keep clear. They take their chances with walls and balls.</summary>
    public static float BlockedHalfWidth(Prop prop) => prop.Kind switch
    {
        PropKind.Bumper => Obstacles.BumperRadius,
        PropKind.Drum or PropKind.Piston => Obstacles.DrumRadius,
        PropKind.Sweeper => Obstacles.SweeperReach,
        PropKind.Propeller => 2,
        PropKind.Ramp => Pads.HalfWidth,
        _ => 0,
    };

    /// <summary>
    /// The sequence is lazy: nothing is built until it is walked, and a second walk would build the
    /// objects and add their models to the site again.
    /// </summary>
    public static IEnumerable<SceneObject> Build(CourseSite site) => site.Track.Plan.Props.Select(prop => Build(site, prop))
        .Concat(site.Track.Plan.Pieces.Where(piece => piece.Kind == PieceKind.Jump).SelectMany(jump => Jump(site, jump)));

    /// <summary>
    /// A kind without a line of its own ends up as a ball launcher.
    /// </summary>
    static SceneObject Build(CourseSite site, Prop prop) => prop.Kind switch
    {
        PropKind.DashPad => Pads.Dash(site.Track, prop),
        PropKind.Booster => Pads.Booster(site.Track, prop),
        PropKind.Ramp => Pads.Ramp(site, prop),
        PropKind.Ford => Pads.Ford(site.Track, prop),
        PropKind.Bumper => Obstacles.Bumper(site, prop),
        PropKind.Drum => Obstacles.Drum(site, prop),
        PropKind.Piston => Obstacles.Piston(site, prop),
        PropKind.Wall => Obstacles.Wall(site, prop),
        PropKind.Sweeper => Obstacles.Sweeper(site, prop),
        PropKind.Propeller => Obstacles.Propeller(site, prop),
        _ => Balls.Launcher(site, prop),
    };

    static IEnumerable<SceneObject> Jump(CourseSite site, Piece jump)
    {
        yield return Pads.TakeOff(site.Track, jump);
        foreach (var (index, lane) in jump.Rings.Index())
        {
            // Rings divide the gap evenly and keep off its ends: three stand at a quarter, a half
            // and three quarters. PathAt gives the height of the glide there, not of the road.
            var path = site.Track.PathAt(jump.GapStart + jump.Gap * (index + 1) / (jump.Rings.Count + 1));
            yield return path.Place("Ring", lane * RingSpread, RingHeight).Holding(site.Build("course/props/ring"))
                .With(new BoxCollider { IsTrigger = true, Size = new(8, 11, 5) }, new RingAccelerator());
        }
    }
}
