namespace Content;

/// <summary>The grid and the finish are added to every course; a stage's file lists the rest.</summary>
enum PieceKind { Grid, Straight, Bend, Checkpoint, Jump, Slider, Finish }

[Flags]
enum Rails { None = 0, Left = 1, Right = 2, Both = Left | Right, Outer = 4 }

/// <summary>What spans the road at intervals. Cars pass through it.</summary>
enum Canopy { None, Hoops, Rainbow, Bunting }

/// <summary>One stretch of a course. Lengths are metres along the middle of the road, angles degrees, positive to the right.</summary>
sealed record Piece(PieceKind Kind, DataNode Source)
{
    // A jump is a level approach, a ramp, the gap, and a landing that climbs to meet the gliding cars.
    public const float ApproachLength = 40, RampLength = 24, LandingLength = 104;

    /// <summary>The level road at each end of a slider's deck.</summary>
    public const float ApronLength = 40;

    public float Start { get; init; }
    public float Length { get; init; }
    public float Width { get; init; }
    public Rails Rails { get; init; }
    public float Angle { get; init; }
    public float Bank { get; init; }
    public float Rise { get; init; }

    /// <summary>The width of an opening down the middle, which makes two roads of one.</summary>
    public float Split { get; init; }
    public Canopy Canopy { get; init; }
    public IReadOnlyList<Prop> Props { get; init; } = [];

    /// <summary>Computer drivers steer harder and hold closer to their lines here.</summary>
    public bool IsCareful { get; init; }

    /// <summary>So many of the leading computer drivers run wide here.</summary>
    public int Overshoot { get; init; }

    /// <summary>Where fixed road is missing: the gap of a jump, or the place of a slider's deck.</summary>
    public float GapStart => Start + (Kind == PieceKind.Jump ? ApproachLength + RampLength : ApronLength);
    public float GapEnd => GapStart + Gap;
    public float Gap { get; init; }

    /// <summary>How much lower than usual a jump lands.</summary>
    public float Drop { get; init; }

    /// <summary>The lane of each of a jump's rings.</summary>
    public IReadOnlyList<float> Rings { get; init; } = [];

    /// <summary>How far a slider's deck moves to each side, and the seconds that a stroke takes.</summary>
    public float Swing { get; init; }
    public float Seconds { get; init; }

    public float End => Start + Length;
    public float Radius => (Kind == PieceKind.Jump ? Gap : Length) / MathF.Abs(Angle * Maths.DegreesToRadians);
    public bool IsRetuned => IsCareful || Overshoot > 0;

    public bool IsGapAt(float distance) => distance >= GapStart && distance < GapEnd;
}
