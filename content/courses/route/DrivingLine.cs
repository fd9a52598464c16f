namespace Content;

/// <summary>Finds the way across the road that stays nearest a favourite lane while it clears edges, openings and obstacles.</summary>
static class DrivingLine
{
    /// <summary>Kept from edges and obstacles, in metres, because drivers wander.</summary>
    const float EdgeMargin = 4, ObstacleMargin = 3.2f;

    /// <summary>An obstacle shapes the waypoints up to so many metres before and after it.</summary>
    const float ObstacleLead = 24, ObstacleTrail = 14;

    // Whole metres from the middle of the road: the places tried, and the most that two waypoints may differ.
    const int Reach = 16, LongestSwerve = 4;

    // The cost of a metre of each fault, which is then squared.
    const float OffLane = 0.1f, Swerve = 0.55f, NearEdge = 2, NearObstacle = 1.2f;

    /// <summary>The distance to the right of the middle at each of the sections.</summary>
    public static float[] Through(IReadOnlyList<Section> sections, float lane, Track track)
    {
        const int Places = 2 * Reach + 1;
        var obstacles = track.Plan.Props.Where(prop => RoadProps.BlockedHalfWidth(prop) > 0).ToList();
        var (costs, cameFrom) = (new float[sections.Count + 1, Places], new int[sections.Count, Places]);
        foreach (var (i, section) in sections.Index())
        {
            var near = obstacles.FindAll(prop => section.Distance - prop.Distance is > -ObstacleLead and < ObstacleTrail)
                .ConvertAll(prop => (X: track.At(prop.Distance).LaneX(prop.Lane), HalfWidth: RoadProps.BlockedHalfWidth(prop)));
            for (var place = 0; place < Places; place++)
            {
                var best = float.MaxValue;
                for (var from = Math.Max(0, place - LongestSwerve); from <= Math.Min(Places - 1, place + LongestSwerve); from++)
                {
                    var cost = costs[i, from] + Penalty(Swerve, Math.Abs(place - from));
                    if (cost < best) (best, cameFrom[i, place]) = (cost, from);
                }
                costs[i + 1, place] = best + CostAt(section, place - Reach, lane, near);
            }
        }

        var line = new float[sections.Count];
        var chosen = Enumerable.Range(0, Places).MinBy(place => costs[sections.Count, place]);
        for (var i = sections.Count - 1; i >= 0; chosen = cameFrom[i--, chosen]) line[i] = chosen - Reach;
        return line;
    }

    static float CostAt(Section section, float x, float lane, List<(float X, float HalfWidth)> obstacles)
    {
        var room = MathF.Max(0, section.HalfWidth - EdgeMargin - 2 * section.Piece.Swing);
        var cost = Penalty(OffLane, MathF.Abs(x - lane * room)) + Penalty(NearEdge, MathF.Abs(x) - room);
        if (section.Piece.Split > 0) cost += Penalty(NearEdge, section.HalfSplit + EdgeMargin - MathF.Abs(x));
        foreach (var (at, halfWidth) in obstacles) cost += Penalty(NearObstacle, halfWidth + ObstacleMargin - MathF.Abs(x - at));
        return cost;
    }

    static float Penalty(float weight, float metres) => metres > 0 ? weight * weight * metres * metres : 0;
}
