using static System.FormattableString;

namespace Content;

/// <summary>What a course must respect for cars to race on it. The figures, in metres, suit a top speed of 110 mph.</summary>
static class CourseRules
{
    /// <summary>From the start line to the goal line: 25 to 45 seconds.</summary>
    const float Shortest = 1050, Longest = 1900;

    /// <summary>The camera never goes below 5 m, and a wing needs 5 m of air under it.</summary>
    const float LowestRoad = 6.5f, HighestRoad = 70;
    const float SteepestSlope = 0.2f;

    /// <summary>Over a tighter crest, cars at full speed leave the road.</summary>
    const float TightestCrest = 220;

    /// <summary>With the grid's own road, the length of a start dash.</summary>
    const float OpeningStraight = 60;

    /// <summary>Until a car is back to its normal speed after a dash pad, or back on the road after a ramp.</summary>
    const float DashLength = 100;
    const float TightestBendAfterDash = 110, TightestBendAfterRamp = 400;

    /// <summary>Past a checkpoint, where cars change lines and respawned ones set off.</summary>
    const float ClearAfterCheckpoint = 20;

    /// <summary>Progress is measured to the nearest waypoint, so another leg must never be the nearer one.</summary>
    const float LegClearance = 24, SameLeg = 160;

    /// <summary>Around the podium, which lies beyond the end of the road.</summary>
    const float PodiumClearance = 12;

    public static void Check(Track track)
    {
        var plan = track.Plan;
        var raced = plan.GoalLine - CoursePlan.StartLine;
        if (raced is < Shortest or > Longest)
        {
            throw plan.Source["road"].Error(Invariant($"the race is {raced} m long, not {Shortest} to {Longest}"));
        }
        if (plan.Pieces[1] is not { Kind: PieceKind.Straight, Length: >= OpeningStraight, Split: 0 })
        {
            throw plan.Pieces[1].Source.Error(Invariant($"a course opens with an unsplit straight of at least {OpeningStraight} m"));
        }
        foreach (var (before, piece) in plan.Pieces.Zip(plan.Pieces.Skip(1))) CheckPiece(before, piece);
        foreach (var prop in plan.Props) CheckProp(track, prop);
        CheckHeights(track.Sections);
        CheckLegs(track);
        CheckRetuning(track);
    }

    static void CheckPiece(Piece before, Piece piece)
    {
        if (MathF.Abs(piece.Rise) > SteepestSlope * piece.Length)
        {
            throw piece.Source.Error(Invariant($"too steep: this may rise or fall by at most {SteepestSlope * piece.Length:0.#} m"));
        }
        if (before.Kind != PieceKind.Checkpoint) return;
        if (piece.Split > 0) throw piece.Source.Error("a split needs plain road between it and the checkpoint before it");
        if (piece.Props.FirstOrDefault(prop => prop.IsObstacle && prop.Distance < piece.Start + ClearAfterCheckpoint) is { } prop)
        {
            throw prop.Source.Error(Invariant($"the first {ClearAfterCheckpoint} m after a checkpoint must be clear"));
        }
    }

    static void CheckProp(Track track, Prop prop)
    {
        var section = track.At(prop.Distance);
        if (section.HalfSplit > 0 && MathF.Abs(section.LaneX(prop.Lane)) < section.HalfSplit + 2)
        {
            throw prop.Source.Error("this lane lies over the opening of the split");
        }
        if (prop.IsObstacle && prop.Distance < CoursePlan.StartLine + 2 * OpeningStraight)
        {
            throw prop.Source.Error("an obstacle is too near the grid");
        }

        var tightest = prop.Kind switch { PropKind.DashPad => TightestBendAfterDash, PropKind.Ramp => TightestBendAfterRamp, _ => 0 };
        if (track.Plan.Pieces.Any(piece => piece.Kind == PieceKind.Bend && piece.Radius < tightest - Track.Step
            && piece.End > prop.Distance && piece.Start < prop.Distance + DashLength))
        {
            throw prop.Source.Error(Invariant($"no bend within {DashLength} m of this may have a radius under {tightest} m"));
        }
    }

    static void CheckHeights(IReadOnlyList<Section> sections)
    {
        for (var i = 1; i < sections.Count - 1; i++)
        {
            var (section, source) = (sections[i], sections[i].Piece.Source);
            if (section.LowestEdge < LowestRoad) throw source.Error(Invariant($"the road sinks below {LowestRoad} m here"));
            if (section.Centre.Y > HighestRoad) throw source.Error(Invariant($"the road climbs above {HighestRoad} m here"));
            var bulge = 2 * section.Centre.Y - sections[i - 1].Centre.Y - sections[i + 1].Centre.Y;
            if (section.Piece.Kind != PieceKind.Jump && bulge > Track.Step * Track.Step / TightestCrest)
            {
                throw source.Error("the crest is too sharp: put gentler road between the climb and the fall");
            }
        }
    }

    static void CheckLegs(Track track)
    {
        var podium = GoalPlaza.CentreOf(track);
        foreach (var (index, section) in track.Sections.Index())
        {
            for (var i = 0; i < index - SameLeg / Track.Step; i += 2)
            {
                var earlier = track.Sections[i];
                if (LevelDistance(section.Centre, earlier.Centre) - section.HalfWidth - earlier.HalfWidth >= LegClearance) continue;
                throw section.Piece.Source.Error(Invariant($"the road comes within {LegClearance} m of an earlier part of itself"));
            }
            if (section.Distance < track.Plan.Length - SameLeg
                && LevelDistance(section.Centre, podium) < GoalPlaza.Radius + section.HalfWidth + PodiumClearance)
            {
                throw section.Piece.Source.Error("the road runs through the podium");
            }
        }
    }

    static void CheckRetuning(Track track)
    {
        List<Bounds> volumes = [];
        foreach (var piece in track.Plan.Pieces.Where(piece => piece.IsRetuned))
        {
            var volume = Retuning.VolumeOf(track, piece);
            if (volumes.Any(other => Vector3.LessThanAll(other.Min, volume.Max) && Vector3.LessThanAll(volume.Min, other.Max)))
            {
                throw piece.Source.Error("too near another piece that is careful or has an overshoot");
            }
            volumes.Add(volume);
        }
    }

    static float LevelDistance(Vector3 a, Vector3 b) => (a - b).OnPlane(Vector3.Up).Length();
}
