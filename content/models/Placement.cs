/*
 * Turns the placing keys of a recipe's line into a list of matrices, one for each copy to be made.
 * Of starts with a single matrix from scale, turn and at, then row, around and mirror each
 * multiply the list through Times. Rigid serves parts, which keep only a position and a rotation.
 */
namespace Content;

/// <summary>Where a recipe's line puts its copies.</summary>
static class Placement
{
    public static readonly string[] Keys = ["scale", "turn", "at", "row", "around", "mirror"];

    /// <summary>One matrix for each copy; the keys apply in the order of <see cref="Keys"/>.</summary>
    public static IEnumerable<Matrix4x4> Of(DataNode line)
    {
        IEnumerable<Matrix4x4> copies =
        [
            Matrix4x4.CreateScale(line.Find("scale")?.Vector3 ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(line.Find("turn")?.Vector3 ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(line.Find("at")?.Vector3 ?? Vector3.Zero),
        ];
        if (line.Find("row") is { } row) copies = Times(copies, Row(row));
        if (line.Find("around") is { } around) copies = Times(copies, Around(around));
        if (line.Find("mirror") is not { } mirror) return copies;

        foreach (var axis in mirror.IsList ? mirror.Items : [mirror])
        {
            // Keeps the copies and adds their reflections: axis x gives a scale of (-1, 1, 1).
            // Each listed axis doubles the number again, so two axes make four copies of one.
            copies = Times(copies, [Matrix4x4.Identity, Matrix4x4.CreateScale(Vector3.One - 2 * Direction(axis))]);
        }
        return copies;
    }

    /// <summary>The placement without its scale. A mirrored one is turned as its mirror image would be.</summary>
    public static Matrix4x4 Rigid(Matrix4x4 placement)
    {
        // Only the directions of forward and up are carried over, so scale drops out and a
        // reflection becomes a true rotation, which a quaternion can hold.
        var facing = Quaternion.Facing(
            Vector3.TransformNormal(Vector3.Forward, placement), Vector3.TransformNormal(Vector3.Up, placement));
        return Matrix4x4.CreateFromQuaternion(facing) with { Translation = placement.Translation };
    }

    /// <summary>
    /// The first copy stays where it is and the rest step away from it: [3, [2, 0, 0]] puts them at
    /// x = 0, 2 and 4.
    /// </summary>
    static IEnumerable<Matrix4x4> Row(DataNode row) => row.Items is [{ Int: > 0 } count, var step]
        ? Enumerable.Range(0, count.Int).Select(i => Matrix4x4.CreateTranslation(step.Vector3 * i))
        : throw row.Error("expected [count, [x, y, z]]");

    static IEnumerable<Matrix4x4> Around(DataNode around)
    {
        if (around.Items is not [{ Int: > 0 } count, var axis, ..] items) throw around.Error("expected [count, axis]");
        // Without a third item the copies share a full turn, so 6 stand 60 degrees apart. With
        // one, it is the angle between neighbours: [3, y, 20] gives 0, 20 and 40.
        var degrees = items is [_, _, var step] ? step.Float : Shapes.FullTurn / count.Int;
        return Enumerable.Range(0, count.Int)
            .Select(i => Matrix4x4.CreateFromQuaternion(Quaternion.Around(Direction(axis), degrees * i)));
    }

    static Vector3 Direction(DataNode axis) => Vector3.Zero.WithElement((int)axis.Enum<Axis>(), 1);

    /// <summary>
    /// The move stands on the right, so it acts after whatever the copy already holds. This is why
    /// "around" swings a whole row about the model's axis, and 3 in a row, 4 times around, make 12.
    /// </summary>
    static IEnumerable<Matrix4x4> Times(IEnumerable<Matrix4x4> copies, IEnumerable<Matrix4x4> moves) =>
        moves.SelectMany(move => copies.Select(copy => copy * move));
}
