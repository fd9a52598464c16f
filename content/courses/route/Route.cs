using App;
using static App.CheckPoint.PointType;

namespace Content;

/// <summary>Builds the course's nodes, with the computer drivers' lines, the reference line, gates and respawn spots.</summary>
sealed class Route
{
    const float WaypointSpacing = 16;

    /// <summary>Between one node's last waypoint and the next node's first: room for a driver to change lines.</summary>
    const float LineChange = 44;

    /// <summary>A waypoint this far before another is behind a driver who is done with that other.</summary>
    const float AlreadyPassed = 24;

    /// <summary>A driver stops well short of the last waypoint, and even a crawling car must be over the line by then.</summary>
    const float PastTheGoal = 40;

    const float TriggerDepth = 6, TriggerHeight = 60, TriggerMargin = 30;

    static readonly float[] lanes = [-1, -0.5f, 0, 0.5f, 1];

    readonly CourseSite site;
    readonly Track track;
    readonly IReadOnlyDictionary<Piece, MoveWaypoint> decks;

    Route(CourseSite site, IReadOnlyDictionary<Piece, MoveWaypoint> decks) =>
        (this.site, track, this.decks) = (site, site.Track, decks);

    public static WayPointList Build(CourseSite site, IReadOnlyDictionary<Piece, MoveWaypoint> decks)
    {
        var (route, stops) = (new Route(site, decks), Stops(site.Track.Plan).ToList());
        List<CheckPoint> nodes = [.. stops.Select((stop, i) => route.Node(stop, stops.ElementAtOrDefault(i + 1)))];
        return new SceneObject("CheckPoints").Holding(nodes.Select(node => node.Object))
            .Add(new WayPointList { pointList = nodes, checkedEffect = Effects.CheckpointBurst });
    }

    /// <summary>A trigger that no car can miss, whether it drives or glides.</summary>
    public static BoxCollider Across(Section section) => new()
    {
        IsTrigger = true,
        Centre = new(0, TriggerHeight / 2 - 4, TriggerDepth / 2),
        Size = new(2 * section.HalfWidth + TriggerMargin, TriggerHeight, TriggerDepth),
    };

    // A respawned driver heads straight for the next node's first waypoint, so a plain node follows each respawn point closely.
    // A landing has just one line, which would crowd all cars together, so a plain node follows that too.
    static IEnumerable<Stop> Stops(CoursePlan plan)
    {
        yield return new(START, CoursePlan.GridOrigin, CoursePlan.StartLine + 24);
        yield return new(WAYPOINT, plan.Pieces[0].End, plan.Pieces[0].End + 48);
        foreach (var piece in plan.Pieces)
        {
            if (piece.Kind == PieceKind.Checkpoint)
            {
                yield return new(CHECK_POINT, piece.Start + 8, piece.End, IsPassedOver: true);
                yield return new(WAYPOINT, piece.Start + 24, piece.End);
            }
            else if (piece.Kind == PieceKind.Jump)
            {
                yield return new(JUMP_START, piece.Start + 8, piece.Start + Piece.ApproachLength + Track.Step);
                yield return new(JUMP_END, piece.End - 56, piece.End - 8, IsPassedOver: true);
                yield return new(WAYPOINT, piece.End - 40, piece.End - 8);
            }
        }
        yield return new(GOAL, plan.GoalLine, plan.Length);
    }

    CheckPoint Node(Stop stop, Stop? next)
    {
        var section = track.At(stop.Distance);
        var node = section.Place($"{stop.Type} {stop.Distance}").Add(new CheckPoint { type = stop.Type });
        node.smartWaypoint =
            next is null ? [Line(node, "Line", [section with { Centre = section.Centre + section.Forward * PastTheGoal }], [0])]
            : stop.IsPassedOver ? [Line(node, "Line", [track.At(stop.FirstWaypoint - LineChange - AlreadyPassed)], [0])]
            : Lines(node, stop, next);
        if (stop.Type == JUMP_END) node.jumpEndWaypoint = node.smartWaypoint[0];

        List<Section> reference = next is null
            ? [section]
            : [.. track.Between(stop.Distance, next.Distance, WaypointSpacing).SkipLast(1)];
        node.rankWaypoint = Line(node, "Rank", reference, new float[reference.Count]);
        if (!node.IsRespawnPoint()) return node;

        node.Object.Add(Across(section));
        node.respawnData = [.. RespawnSpots(stop).Select(spot => Adopt(node, spot))];
        if (!node.IsCheckPoint()) return node;
        node.gate = Arches.Gate(site, section);
        node.Object.Holding(node.gate).Add(new SwitchCheckPointDrawing { checkPoint = node });
        return node;
    }

    List<SmartWaypoint> Lines(CheckPoint node, Stop stop, Stop next)
    {
        var last = next.FirstWaypoint - (next.Type == GOAL ? WaypointSpacing : LineChange);
        List<Section> sections = [.. track.Between(stop.FirstWaypoint, last, WaypointSpacing)];
        var lines = lanes.Select(lane => Line(node, "Line", sections, DrivingLine.Through(sections, lane, track))).ToList();
        foreach (var line in lines)
        {
            line.isAir = stop.Type == JUMP_START;
            foreach (var (index, section) in sections.Index())
            {
                if (section.IsPaved || !decks.TryGetValue(section.Piece, out var deck)) continue;
                line.waypoints[index] = Riding(deck, line.waypoints[index]);
            }
            line.Rename();
        }
        return lines;
    }

    /// <summary>The deck gives its waypoints its own local x, so each needs a fixed parent where it lies at rest.</summary>
    static SceneObject Riding(MoveWaypoint deck, SceneObject rest)
    {
        deck.wayPoints.Add(rest.AddChild("Point"));
        return deck.wayPoints[^1];
    }

    static SmartWaypoint Line(CheckPoint node, string name, IReadOnlyList<Section> sections, float[] offsets)
    {
        var line = node.Object.AddChild(name).Add<SmartWaypoint>();
        line.waypoints = [.. sections.Zip(offsets, (section, x) => Adopt(line, section.Place("Point", x)))];
        return line;
    }

    IEnumerable<SceneObject> RespawnSpots(Stop stop) =>
        from along in stop.Type == GOAL ? [-30] : (float[])[3, 9]
        from lane in lanes
        let section = track.At(stop.Distance + along)
        select section.Place("Respawn", section.LaneX(lane), 0.1f);

    static SceneObject Adopt(Component parent, SceneObject placedInTheWorld)
    {
        placedInTheWorld.SetParent(parent.Object, keepWorldPose: true);
        return placedInTheWorld;
    }

    /// <summary>
    /// Where a node stands and where its lines begin. The one waypoint of a node that is passed over lies behind
    /// the drivers who come to it, so they go straight on to the next.
    /// </summary>
    sealed record Stop(CheckPoint.PointType Type, float Distance, float FirstWaypoint, bool IsPassedOver = false);
}
