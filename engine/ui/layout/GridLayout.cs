namespace Engine;

/// <summary>Children as equal cells, in rows from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 1;

    /// <summary>A last row that is not full lies in the middle instead of at the left.</summary>
    public bool CentresLastRow { get; set; }

    public override LayoutWish Wish(Axis axis)
    {
        var length = Span(axis) + Padding.Total[(int)axis];
        return new(length, length);
    }

    private protected override void Apply(Axis axis)
    {
        var start = Aligned(axis, Room(axis) - Span(axis));
        var members = Members();
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.X ? i % Columns + Indent(i, members.Count) : i / Columns;
            Place(members[i], axis, start + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    float Indent(int index, int count) =>
        CentresLastRow && count > Columns && index / Columns == count / Columns ? (Columns - count % Columns) / 2f : 0;

    float Span(Axis axis)
    {
        var count = Members().Count;
        var cells = axis == Axis.X ? Math.Min(Columns, count) : (count + Columns - 1) / Columns;
        return MathF.Max(0, cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis]);
    }
}
