/*
 * Builds each stage in the catalogue by itself and points cameras at it, one from above for `Maps`
 * and three along the road for `Views`. Both go through `Each`, which yields lazily and restarts
 * the game before every stage, so an exhibit must be drawn before the next is requested.
 */
using App;
using Content;

namespace Playtest;

/// <summary>Every stage, from above and as the driver sees it.</summary>
static class StageAlbums
{
    const int MapSize = 640, ViewWidth = 270, ViewHeight = 480;
    const float MapFieldOfView = 30, MapMargin = 70;

    /// <summary>Shares of the way from start to goal.</summary>
    static readonly float[] viewpoints = [0.22f, 0.5f, 0.78f];

    /// <summary>Where the chase camera rides, in the frame of the road under the car.</summary>
    static readonly Vector3 chase = new(0, 7, -9.5f);

    public static IEnumerable<Exhibit> Maps(GameDriver game) => Each(game, 320, (stage, line) => [Map(stage, line)]);

    /// <summary>
    /// The share counts waypoints, not distance, and is cut to a whole index: of 110 waypoints it
    /// picks 24, 55 and 85.
    /// </summary>
    public static IEnumerable<Exhibit> Views(GameDriver game) =>
        Each(game, 280, (stage, line) => [.. viewpoints.Select(share => View(stage, line[(int)(share * line.Count)]))]);

    static IEnumerable<Exhibit> Each(GameDriver game, int height, Func<Stage, List<SceneObject>, Texture[]> film)
    {
        foreach (var id in StageCatalog.Ids)
        {
            // No frame is played, so the game never gets as far as loading a stage of its own.
            game.Restart();
            var stage = StageCatalog.Build(id);
            Environments.Of(StageCatalog.ThemeOf(id)).Instantiate(Scenes.Active.Add(stage.Root));
            stage.Root.GetInTree<GateMaterialGenerator>().GenerateMaterial();
            List<SceneObject> line = [.. stage.Root.AllInTree<CheckPoint>().SelectMany(node => node.GetRankWaypoint()!.WayPoints)];
            yield return new(StageSceneList.NameOf(id), film(stage, line)) { Height = height };
        }
    }

    static RenderTexture Map(Stage stage, List<SceneObject> line)
    {
        // The map camera hangs far above the course, where a distance limit would drop renderers
        // from the picture.
        foreach (var renderer in stage.Root.AllInTree<MeshRenderer>()) renderer.MaxDistance = float.PositiveInfinity;
        var course = line.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point.Position));
        var reach = MathF.Max(course.Size.X, course.Size.Z) / 2 + MapMargin;
        // The height at which half the view spans `reach`. A course of 400 by 260 gives a reach of
        // 270 and a height of about 1008, so the near and far planes lie at about 504 and 2015.
        var height = reach / MathF.Tan(MapFieldOfView / 2 * Maths.DegreesToRadians);
        var clearSky = stage.Sky with { FogStart = Sky.Studio.FogStart, FogEnd = Sky.Studio.FogEnd };
        var camera = SceneObject.Spawn("Map")
            .Add(new Camera { FieldOfView = MapFieldOfView, Sky = clearSky, Target = new(MapSize, MapSize) });
        (camera.Near, camera.Far) = (height / 2, 2 * height);
        (camera.Object.Position, camera.Object.Euler) = (course.Centre + Vector3.Up * height, new(90, 0, 0));
        return camera.Target!;
    }

    static RenderTexture View(Stage stage, SceneObject waypoint)
    {
        var camera = RaceCamera.Template.Prototype.GetInTree<Camera>();
        var eye = SceneObject.Spawn("View").Add(
            new Camera { FieldOfView = camera.FieldOfView, Near = camera.Near, Sky = stage.Sky, Target = new(ViewWidth, ViewHeight) });
        // Only the waypoint's heading counts: with the slope removed, the eye stays 7 above and
        // 9.5 behind, even on a hill.
        eye.Object.Position = waypoint.Position + Quaternion.Facing(waypoint.Forward with { Y = 0 }) * chase;
        eye.Object.LookAt(waypoint.Position + Vector3.Up * RaceCamera.AimHeight);
        return eye.Target!;
    }
}
