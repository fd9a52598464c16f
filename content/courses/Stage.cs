/*
 * Turns a stage's file into a sleeping object tree, with one CourseSite passed from builder to
 * builder as their shared state. The file is read and its course checked before any object is
 * made; the route, start, goal and road colliders follow, and the scenery and visible road come
 * last. Build runs the same steps with a pause that is already complete, so it finishes without
 * waiting and throws a step's own exception.
 */
using App;

namespace Content;

/// <summary>A stage's sleeping 3D tree, and the things in it that its presenter needs.</summary>
public sealed record Stage(SceneObject Root, SceneObject StartLine, StartArchMaterial StartArch, Goal Goal, DeadZone DeadZone, Sky Sky)
{
    /// <summary>Builds the tree from a stage's file, or refuses it with the line that is at fault.</summary>
    public static Stage Build(DataNode file, int seed, bool isChallenge = false) =>
        BuildInSteps(file, seed, isChallenge, () => Task.CompletedTask).GetAwaiter().GetResult();

    /// <summary>The same, awaiting <paramref name="pause"/> between steps, so that a load can spread them over frames.</summary>
    public static async Task<Stage> BuildInSteps(DataNode file, int seed, bool isChallenge, Func<Task> pause)
    {
        var site = new CourseSite(new(file), seed);
        var track = site.Track;
        await pause();
        // Pieces are records and compare by value, but two sliders cannot clash as keys because
        // their Start differs. The route needs the decks, so they are built first, and the same
        // decks are hung under Props below.
        var decks = track.Plan.Pieces.Where(piece => piece.Kind == PieceKind.Slider)
            .ToDictionary(piece => piece, piece => Decks.Build(site, piece));
        // The same route goes to the dead zone, the gate displays and, as way points, the cars.
        var course = Route.Build(site, decks);
        var deadZone = new SceneObject("DeadZone").Add(new DeadZone { pointList = course });
        // At sea there is no terrain, and Mesh is null.
        var land = new StageLand { Mesh = site.Terrain?.Draw(site.Large), Course = track.Extent };
        var stageEnv = new SceneObject(Const.STAGE_ENV_NAME)
            .With(new CameraGenerator(), land, Arches.GateDisplays(course))
            .Holding([course, deadZone, .. Retuning.Build(track)]);
        await pause();

        var line = track.At(CoursePlan.StartLine);
        var (startLine, startArch) = (line.Place("StartLine").With(Route.Across(line)), Arches.Start(site));
        var start = new SceneObject("Start").Holding(
            track.At(CoursePlan.GridOrigin).Place(Const.CAR_START_POSITION_NAME),
            new SceneObject(Const.START_POSITION_NAME) { Tag = Tag.START_POS }.With(new StartPosData()),
            new SceneObject("PlayerStartPos") { Tag = Tag.PLAYER_START_POS },
            startLine,
            new SceneObject("Decoration").Holding(startArch));

        var goal = BuildGoal(track.At(track.Plan.GoalLine), isChallenge);
        // The colliders' meshes come straight from the track, apart from the visible road, which
        // is drawn into the site's tiles further down.
        var field = new SceneObject("Field").Holding(
            start,
            new SceneObject("Goal").Holding(goal, Arches.Goal(site), GoalPlaza.Build(site)),
            new SceneObject("Road").With(new MeshCollider { Mesh = RoadSurface.Floor(track) }),
            new SceneObject("Rails") { Layer = RoadSurface.RailLayer }
                .With(new MeshCollider { Mesh = RoadSurface.Walls(track) }, new Guardrail()),
            new SceneObject("Props").Holding([.. RoadProps.Build(site), .. decks.Values.Select(deck => deck.Object.Root)]));
        await pause();
        field.Holding(new Landscaper(site).Build());
        await pause();
        RoadSurface.Draw(site);
        Roadside.Draw(site);
        await pause();
        // The land, road and roadside are drawn before this, so that the tiles hold them when they
        // are built.
        field.Holding(site.Large.Build(), site.Small.Build());

        var root = new SceneObject("3DObjects") { Tag = Tag.THREE_DIMENSION_PARENT }
            .With(new CarsGenerator { wayPointList = course, preparationDirector = Timelines.Entrance })
            .Holding(new SceneObject(Const.CAR_PARENT_NAME), stageEnv, field);
        return new(root, startLine, startArch, goal, deadZone, site.Theme.Sky);
    }

    static Goal BuildGoal(Section line, bool isChallenge)
    {
        // Upright keeps the line's heading but drops its slope and bank, so the podium stands
        // level.
        var goal = Podium.Build(isChallenge);
        (goal.Object.Tag, goal.Object.LocalPosition, goal.Object.LocalRotation) = (Tag.GOAL, line.Centre, line.Upright);
        goal.Object.Add(Route.Across(line));
        return goal;
    }
}
