namespace Content;

/// <summary>The round terrace past the goal line, on which the cars park and the podium stands.</summary>
static class GoalPlaza
{
    public const float Radius = 42;
    const float PastTheLine = 25;

    public static Vector3 CentreOf(Track track)
    {
        var line = track.At(track.Plan.GoalLine);
        return line.Centre + line.Forward * PastTheLine;
    }

    public static SceneObject Build(CourseSite site)
    {
        var (centre, facing) = (CentreOf(site.Track), site.Track.Sections[^1].Upright);
        site.Large.Add(site.Tinted("course/road/plaza", accent: site.Livery.Stripe), centre, facing);
        Roadside.DrawPillar(site, centre + Vector3.Down * 3, thickness: 9);

        // Finished cars are carried to their places; this floor is for their shadows.
        return new SceneObject("Plaza") { LocalPosition = centre, LocalRotation = facing }
            .With(new BoxCollider { Centre = new(0, -1.05f, 4), Size = new(64, 2, 44) });
    }
}
