/*
 * Reads a stage's file into a chain of pieces laid end to end, and refuses values out of range
 * with an error at the node concerned. The constructor reads the file-wide settings first, then
 * adds the grid, the listed entries, the finish and the run-out. Each entry goes through ReadPiece
 * to the method for its kind, which starts from Shared; straights and bends also pass through
 * Road. A piece's start comes from the pieces already added, so reading and adding must alternate.
 */
using App;

namespace Content;

/// <summary>A stage's file, read: its theme and its pieces, grid to finish. assets/stages/README.md has the format.</summary>
sealed class CoursePlan
{
    /// <summary>The grid's road begins this far behind the world's origin, and the start line lies as far ahead of it.</summary>
    public const float GridOrigin = 20, StartLine = 2 * GridOrigin;

    /// <summary>The arch and its chequered stripe stand a little past the line, so that all of it is seen from the grid.</summary>
    public const float StartArch = StartLine + 20;

    /// <summary>The road past the goal line.</summary>
    public const float RunOut = 12;

    const float GridLength = 84, CheckpointLength = 48, FinishLength = 56;
    /// <summary>
    /// Widths in the file must lie from Narrowest to Widest. Narrowest also limits a split, as each
    /// of its two roads must keep that width.
    /// </summary>
    const float StandardWidth = 16, GridWidth = 18, Narrowest = 9, Widest = 32;
    const float TightestRadius = 60;

    /// <summary>Unless a bend says otherwise, its bank in degrees is this over its radius.</summary>
    const float BankTimesRadius = 900;

    static readonly string[] roadKeys = ["rise", "width", "rails", "split", "canopy", "props", "careful"];

    readonly List<Piece> pieces = [];
    readonly float width;
    readonly Rails rails;

    public CoursePlan(DataNode file)
    {
        // Order matters here: the livery and sights look up Theme, and the pieces read below fall
        // back on width and rails.
        Source = file.Allowing("theme", "livery", "sights", "width", "rails", "road");
        Theme = file["theme"].Enum<StageTheme>();
        Livery = Livery.Named(file.Find("livery") ?? Content.Theme.Of(Theme).Livery);
        Sights = file.Find("sights")?.Items.Select(Sight).ToArray();
        width = file.Find("width")?.Within(Narrowest, Widest) ?? StandardWidth;
        rails = file.Find("rails")?.Enum<Rails>() ?? Rails.Both;

        Add(new(PieceKind.Grid, file["road"]) { Length = GridLength, Width = MathF.Max(width, GridWidth), Rails = Rails.Both });
        // Each piece is added before the next is read, because Shared takes its Start from Length
        // and props turn their shares into distances from that Start.
        foreach (var entry in file["road"].Items) Add(ReadPiece(entry));
        // The finish has no entry of its own, so its errors point at the last one listed, or at
        // the road list if that is empty.
        Add(new(PieceKind.Finish, pieces[^1].Source) { Length = FinishLength, Width = GridWidth, Rails = Rails.Both });
        // A second Finish piece, without rails. GoalLine is Length less RunOut, which is where
        // this piece begins.
        Add(pieces[^1] with { Length = RunOut, Rails = Rails.None });
    }

    public DataNode Source { get; }
    public StageTheme Theme { get; }
    public Livery Livery { get; }

    /// <summary>The theme's landmarks that the file asks for, in order; none where it leaves them to the theme.</summary>
    public SceneryKind[]? Sights { get; }

    public IReadOnlyList<Piece> Pieces => pieces;
    public IEnumerable<Prop> Props => pieces.SelectMany(piece => piece.Props);
    /// <summary>
    /// The end of the last piece so far, and 0 before the grid is added. It grows during reading,
    /// so GoalLine holds only once the constructor is done.
    /// </summary>
    public float Length => pieces is [.., var last] ? last.End : 0;
    public float GoalLine => Length - RunOut;

    void Add(Piece piece) => pieces.Add(piece with { Start = Length });

    SceneryKind Sight(DataNode name) => Content.Theme.Of(Theme).Sights.GetValueOrDefault(name.Text)
        ?? throw name.Error($"\"{name.Text}\" is not a sight of the {Theme} theme, whose sights are "
            + string.Join(", ", Content.Theme.Of(Theme).Sights.Keys));

    Piece ReadPiece(DataNode entry)
    {
        if (entry is { IsText: true, Text: "checkpoint" })
        {
            var roomy = MathF.Max(width, StandardWidth);
            return new(PieceKind.Checkpoint, entry) { Length = CheckpointLength, Width = roomy, Rails = Rails.Both };
        }
        // The entry must be a map with exactly one key. Anything else, such as other text or a map
        // of two keys, ends in the error below.
        return (entry.IsMap ? entry.Entries.ToList() : []) switch
        {
            [("straight", var data)] => Straight(data),
            [("bend", var data)] => Bend(data),
            [("jump", var data)] => Jump(data),
            [("slider", var data)] => Slider(data),
            _ => throw entry.Error("expected one of straight, bend, jump, slider, checkpoint"),
        };
    }

    Piece Shared(PieceKind kind, DataNode data, string[] keys) => new(kind, data.Allowing(keys))
    {
        Start = Length,
        Width = data.Find("width")?.Within(Narrowest, Widest) ?? width,
        Rails = data.Find("rails")?.Enum<Rails>() ?? rails,
    };

    static Piece Road(Piece piece, float length)
    {
        var data = piece.Source;
        // A split must leave Narrowest on each side: a road 24 wide may open by 2 to 6, and one
        // under 20 cannot be split.
        piece = piece with
        {
            Length = Track.WholeSteps(length),
            Rise = data.Find("rise")?.Float ?? 0,
            Split = data.Find("split")?.Within(2, piece.Width - 2 * Narrowest) ?? 0,
            Canopy = data.Find("canopy")?.Enum<Canopy>() ?? Canopy.None,
            IsCareful = data.Find("careful")?.Bool ?? false,
        };
        // Props come last, as they need the final Length: a share of 0.5 on a 100 m piece that
        // starts at 84 lies at 134.
        return piece with { Props = [.. data.Find("props")?.Items.SelectMany(entry => Prop.Read(entry, piece)) ?? []] };
    }

    Piece Straight(DataNode data) => Road(Shared(PieceKind.Straight, data, [.. roadKeys, "length"]), data["length"].Within(20, 500));

    Piece Bend(DataNode data)
    {
        var piece = Shared(PieceKind.Bend, data, [.. roadKeys, "angle", "radius", "bank", "overshoot"]);
        var (angle, radius) = (data["angle"].Within(-200, 200), data["radius"].Within(TightestRadius, 1000));
        // This also keeps zero out of Piece.Radius, which divides by the angle.
        if (MathF.Abs(angle) < 5) throw data.Error("a bend turns by at least 5 degrees");
        // The length is that of the arc: 90 degrees at radius 100 give about 157 m. The file's
        // bank has no sign and takes the angle's. By default a radius of 180 banks by 5 degrees,
        // and one of 90 or less by the full 10.
        return Road(piece, MathF.Abs(angle) * Maths.DegreesToRadians * radius) with
        {
            Angle = angle,
            Bank = MathF.CopySign(data.Find("bank")?.Within(0, 25) ?? MathF.Min(10, BankTimesRadius / radius), angle),
            Overshoot = (int)(data.Find("overshoot")?.Within(1, 20) ?? 0),
        };
    }

    Piece Jump(DataNode data)
    {
        var gap = Track.WholeSteps(data["gap"].Within(24, 320));
        // A gap of 100 makes a piece of 268 m and allows 20 degrees of turn either way. As that
        // limit grows with the gap, the radius never falls below about 286 m.
        return Shared(PieceKind.Jump, data, ["gap", "angle", "drop", "rings", "width", "rails"]) with
        {
            Length = Piece.ApproachLength + Piece.RampLength + gap + Piece.LandingLength,
            Gap = gap,
            Angle = data.Find("angle")?.Within(-gap / 5, gap / 5) ?? 0,
            Drop = data.Find("drop")?.Within(0, 3) ?? 0,
            Rings = data.Find("rings")?.Numbers(-1, 1) ?? [],
        };
    }

    Piece Slider(DataNode data)
    {
        // Read first because the swing depends on the width: at 16 m it is 4 by default and at
        // most 5.33.
        var piece = Shared(PieceKind.Slider, data, ["length", "swing", "seconds", "width", "rails"]);
        var deck = Track.WholeSteps(data["length"].Within(24, 120));
        return piece with
        {
            Length = deck + 2 * Piece.ApronLength,
            Gap = deck,
            Swing = data.Find("swing")?.Within(1, piece.Width / 3) ?? piece.Width / 4,
            Seconds = data.Find("seconds")?.Within(1.5f, 6) ?? 2.6f,
        };
    }
}
