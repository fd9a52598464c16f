namespace Content;

/// <summary>A cut across the road: its middle, its frame (z along the road, banked), and how far it reaches to each side.</summary>
readonly record struct Section(float Distance, Vector3 Centre, Quaternion Rotation, float HalfWidth, float HalfSplit, Piece Piece)
{
    /// <summary>The outermost lanes lie this far inside the road's edges.</summary>
    const float LaneMargin = 3;

    /// <summary>Whether fixed road leads on from here.</summary>
    public bool IsPaved => !Piece.IsGapAt(Distance);
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The heading alone, for what must stand upright.</summary>
    public Quaternion Upright => Quaternion.Facing(Forward with { Y = 0 });
    public float LowestEdge => MathF.Min(At(-HalfWidth).Y, At(HalfWidth).Y);

    /// <summary>The section a share of the way from one to the next.</summary>
    public static Section Blend(Section first, Section next, float t) => new(
        Maths.Lerp(first.Distance, next.Distance, t), Maths.Lerp(first.Centre, next.Centre, t),
        Maths.Slerp(first.Rotation, next.Rotation, t), Maths.Lerp(first.HalfWidth, next.HalfWidth, t),
        Maths.Lerp(first.HalfSplit, next.HalfSplit, t), first.Piece);

    public Vector3 At(float x, float y = 0) => Centre + Rotation * new Vector3(x, y, 0);

    public float LaneX(float lane) => lane * (HalfWidth - LaneMargin);

    /// <summary>For side -1 (left) or 1 (right).</summary>
    public bool HasRail(int side) => IsPaved && (Piece.Rails == Rails.Outer
        ? Piece.Kind == PieceKind.Bend && Piece.Angle * side < 0
        : Piece.Rails.HasFlag(side < 0 ? Rails.Left : Rails.Right));

    /// <summary>The opening of a split is railed if both sides of the road are.</summary>
    public bool HasInnerRails => Piece is { Split: > 0, Rails: Rails.Both };

    /// <summary>A sleeping object in the road's frame.</summary>
    public SceneObject Place(string name, float x = 0, float y = 0) =>
        new(name) { LocalPosition = At(x, y), LocalRotation = Rotation };
}
