/*
 * Builds the moving deck that fills a slider's gap, with fixed beams and pillars beneath. The deck
 * reuses the road's drawing code on flat, straight sections made up in its own frame, so it takes
 * only its place and rotation from the track. The returned MoveWaypoint holds the limits and time
 * of the swing.
 */
using App;

namespace Content;

/// <summary>The stretch of road in a slider that swings from side to side.</summary>
static class Decks
{
    public static MoveWaypoint Build(CourseSite site, Piece slider)
    {
        var start = site.Track.At(slider.GapStart);
        var livery = site.Livery with { Road = Palette.Coral, Stripe = Palette.Yellow, OtherStripe = Palette.Ink };
        var mesh = new MeshBuilder();
        // The gap must be a whole number of steps: one of 10 metres would be drawn to 12, past its
        // end face and collider.
        for (var along = 0f; along < slider.Gap; along += Track.Step)
        {
            RoadSurface.DrawStep(mesh, At(along), At(along + Track.Step), livery, leftRail: false, rightRail: false);
        }
        RoadSurface.DrawEnd(mesh, At(0), -1, livery);
        RoadSurface.DrawEnd(mesh, At(slider.Gap), 1, livery);

        var size = new Vector3(slider.Width, RoadSurface.Thickness, slider.Gap);
        var deck = start.Place("Slider").AddChild("Deck").With(
            new MeshRenderer { Mesh = mesh.Build(), MaxDistance = CourseSite.FarDistance },
            new BoxCollider { Centre = new(0, -size.Y / 2, size.Z / 2), Size = size });

        // The beams that it runs on.
        foreach (var along in (float[])[Track.Step, slider.Gap - Track.Step])
        {
            // The track's width here counts twice the swing, which the deck's does not: 10 metres
            // swinging 3 each way needs 16.
            var under = site.Track.At(slider.GapStart + along);
            var stretch = new Vector3(under.HalfWidth / 5, 1, 1);
            site.Large.Add(site.Tinted("course/road/pillar_head"), under.At(0, -0.2f), under.Rotation, stretch);
            Roadside.DrawPillar(site, under.At(0, -2));
        }
        return deck.Add(
            new MoveWaypoint { type = MoveWaypoint.MoveType.X, min = -slider.Swing, max = slider.Swing, time = slider.Seconds });

        Section At(float along) => new(along, new(0, 0, along), Quaternion.Identity, slider.Width / 2, 0, slider);
    }
}
