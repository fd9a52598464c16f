namespace Content;

/// <summary>A course's shape, as sections a step apart. Turn, bank, slope and width all ease from piece to piece.</summary>
sealed class Track
{
    public const float Step = 4, GridHeight = 21;

    // How far to each side of a joint a change is spread, in metres.
    const float TurnEasing = 16, BankEasing = 36, SlopeEasing = 40, WidthEasing = 28;

    const float RampSlope = 0.16f, RampHeight = RampSlope * Piece.RampLength / 2;

    // A gliding car rises a little above the lip and then sinks a metre in this many. The landing allows for a slower car.
    const float GlideLift = 2, GlideRatio = 54, WorstGlideRatio = 45, LandingClearance = 2;
    const float LandingClimb = 4, LandingClimbLength = 88, LandingExtraWidth = 8;

    readonly Section[] sections;

    public Track(CoursePlan plan)
    {
        Plan = plan;
        Piece[] pieces = [.. plan.Pieces.SelectMany(piece => Enumerable.Repeat(piece, (int)(piece.Length / Step))), plan.Pieces[^1]];
        var turns = Eased(pieces, TurnEasing, TurnAt);
        var banks = Eased(pieces, BankEasing, (piece, _) => piece.Bank);
        var slopes = Eased(pieces, SlopeEasing, (piece, _) => piece.Rise / piece.Length);
        var widths = Eased(pieces, WidthEasing, WidthAt);
        var splits = Eased(pieces, WidthEasing, (piece, _) => piece.Split);

        var (centres, headings) = (new Vector3[pieces.Length], new float[pieces.Length]);
        centres[0] = new(0, GridHeight, -CoursePlan.GridOrigin);
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            var climb = slopes[i] * Step + JumpHeight(pieces[i], (i + 1) * Step) - JumpHeight(pieces[i], i * Step);
            headings[i + 1] = headings[i] + turns[i] * Step;
            centres[i + 1] = centres[i] + Quaternion.Euler(0, (headings[i] + headings[i + 1]) / 2, 0) * new Vector3(0, climb, Step);
        }

        // The opening of a split grows inside its own piece, not ahead of it.
        sections = [.. pieces.Select((piece, i) => new Section(
            i * Step, centres[i], Quaternion.Euler(PitchAt(i), headings[i], -banks[i]),
            HalfWidth: widths[i] / 2, HalfSplit: Math.Clamp(splits[i] - piece.Split / 2, 0, piece.Split / 2), piece))];

        // At a lip the road keeps its own pitch, whatever the gap's.
        float PitchAt(int i)
        {
            bool IsPaved(int step) => step >= 0 && step < pieces.Length - 1 && !pieces[step].IsGapAt(step * Step);
            var (from, to) = (IsPaved(i - 1) ? i - 1 : i, IsPaved(i) ? i + 1 : i);
            return from == to ? 0 : -MathF.Atan2(centres[to].Y - centres[from].Y, (to - from) * Step) * Maths.RadiansToDegrees;
        }
    }

    public CoursePlan Plan { get; }
    public IReadOnlyList<Section> Sections => sections;

    /// <summary>The box round the road's centre line, from the grid to the finish.</summary>
    public Bounds Extent => sections.Aggregate(Bounds.Empty, static (all, section) => all.Including(section.Centre));

    /// <summary>Each step of fixed road, by its two ends.</summary>
    public IEnumerable<(Section From, Section To)> PavedSteps => sections.Zip(sections.Skip(1)).Where(step => step.First.IsPaved);

    public static float WholeSteps(float metres) => MathF.Round(metres / Step) * Step;

    public Section At(float distance)
    {
        var index = Math.Clamp((int)(distance / Step), 0, sections.Length - 2);
        return Section.Blend(sections[index], sections[index + 1], distance / Step - index);
    }

    /// <summary>Where cars pass: on the road, or over a jump's gap at the height of their glide.</summary>
    public Section PathAt(float distance)
    {
        var section = At(distance);
        if (section.IsPaved || section.Piece is not { Kind: PieceKind.Jump } jump) return section;
        var flown = distance - jump.GapStart;
        var height = At(jump.GapStart).Centre.Y + MathF.Min(GlideLift, flown * RampSlope) - flown / GlideRatio;
        return section with { Centre = section.Centre with { Y = height } };
    }

    /// <summary>Sections from one distance up to another, as near to <paramref name="spacing"/> apart as fits evenly.</summary>
    public IEnumerable<Section> Between(float first, float last, float spacing)
    {
        var gaps = Math.Max(1, (int)MathF.Round((last - first) / spacing));
        return Enumerable.Range(0, last > first ? gaps + 1 : 1).Select(i => PathAt(first + (last - first) * i / gaps));
    }

    /// <summary>The distance, seen from above, from a point to the nearest edge of the road or of a flight.</summary>
    public float Clearance(Vector3 point)
    {
        var nearest = float.MaxValue;
        foreach (ref readonly var section in sections.AsSpan())
        {
            nearest = MathF.Min(nearest, (section.Centre - point).OnPlane(Vector3.Up).Length() - section.HalfWidth);
        }
        return nearest;
    }

    static float TurnAt(Piece piece, float distance) =>
        piece.Kind != PieceKind.Jump ? piece.Angle / piece.Length : piece.IsGapAt(distance) ? piece.Angle / piece.Gap : 0;

    static float WidthAt(Piece piece, float distance) => piece.Width + piece.Kind switch
    {
        PieceKind.Jump when distance > piece.GapStart + WidthEasing && distance < piece.End - WidthEasing => LandingExtraWidth,
        PieceKind.Slider => 2 * piece.Swing,
        _ => 0,
    };

    static float JumpHeight(Piece piece, float distance)
    {
        if (piece.Kind != PieceKind.Jump) return 0;
        var ramp = Maths.InverseLerp(piece.GapStart - Piece.RampLength, piece.GapStart, distance);
        var gap = Maths.InverseLerp(piece.GapStart, piece.GapEnd, distance);
        var landing = Maths.InverseLerp(piece.GapEnd, piece.GapEnd + LandingClimbLength, distance);
        return RampHeight * ramp * ramp - (piece.Gap / WorstGlideRatio + LandingClearance + piece.Drop) * gap
            + LandingClimb * Ease.OutSine.At(landing);
    }

    /// <summary>A value for each step, averaged by weights that fall to nothing at <paramref name="reach"/>.</summary>
    static float[] Eased(Piece[] pieces, float reach, Func<Piece, float, float> read)
    {
        float[] raw = [.. pieces.Select((piece, i) => read(piece, i * Step))];
        var (eased, steps) = (new float[raw.Length], (int)(reach / Step));
        for (var i = 0; i < raw.Length; i++)
        {
            for (var k = 1 - steps; k < steps; k++) eased[i] += raw[Math.Clamp(i + k, 0, raw.Length - 1)] * (steps - Math.Abs(k));
            eased[i] /= steps * steps;
        }
        return eased;
    }
}
