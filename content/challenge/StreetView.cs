namespace Content;

/// <summary>The picture on a race's card: a racer on the course, seen from a little above the road.</summary>
static class StreetView
{
    const int Pixels = 720;

    // In metres.
    const float CameraHeight = 5.2f, CameraAside = 2.4f, RacerAhead = 11, AimAhead = 45;

    /// <summary>In metres. Scenery beyond it or behind the camera is left out: building it would stall the turning page.</summary>
    const float Reach = 420;

    /// <param name="along">Where the camera stands, in metres from the back of the grid.</param>
    public static Sprite Of(int stageId, float along, int vehicleId, int skinId) => new(new ModelPicture(Pixels, () =>
    {
        var site = new CourseSite(new(StageCatalog.FileOf(stageId)), stageId);
        var (track, eye) = (site.Track, site.Track.PathAt(along).At(CameraAside, CameraHeight));
        var gaze = track.PathAt(along + AimAhead).At(0, 2) - eye;
        var middle = eye + gaze.Normalized * Reach / 2;
        site.Large.Focus = site.Small.Focus = (middle, Reach * 0.6f);
        site.Terrain?.Draw(site.Large);

        var camera = new SceneObject("Camera") { LocalPosition = eye, LocalRotation = Quaternion.Facing(gaze) }
            .With(new Camera { FieldOfView = 66, Sky = site.Theme.Sky });
        var racer = track.PathAt(along + RacerAhead).Place("Racer")
            .Holding(Poster.Racer(vehicleId, skinId, Vector3.Zero, new(0, -8, 0)));
        return site.Backdrop([camera, racer, .. RoadProps.Build(site)]);
    }));
}
