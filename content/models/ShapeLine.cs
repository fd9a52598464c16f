/*
 * Builds one shape's mesh from its line, in more detail near by and less far away. Read has
 * Upright make the shape about the y axis, then tapers it, turns it onto its axis and shades it
 * flat if asked. The properties read the line's options as they are needed, and wrong sizes, sides
 * or numbers of points throw an error that names the node. Position and colour are left to Recipe.
 */
namespace Content;

/// <summary>A recipe's line that names a shape, read into that shape's white mesh for near or far.</summary>
sealed class ShapeLine(DataNode line, string kind, int? chosenSides, bool isFar)
{
    // Edges rounder than this many metres get a second facet near by, and keep one far away.
    const float BroadRound = 0.12f;
    const int FewestSides = 3, FewestFarSides = 4;

    public static readonly Dictionary<string, string[]> OptionsByKind = new()
    {
        ["box"] = ["round"],
        ["sphere"] = ["axis", "arc"],
        ["dome"] = ["axis", "arc"],
        ["capsule"] = ["axis", "arc"],
        ["cylinder"] = ["axis", "arc", "round", "top"],
        ["cone"] = ["axis", "arc", "round"],
        ["torus"] = ["axis", "arc"],
        ["lathe"] = ["axis", "arc", "smooth"],
        ["extrude"] = ["axis", "depth", "round", "smooth"],
        ["tube"] = ["radius", "end", "smooth"],
    };

    DataNode Value => line[kind];
    float Arc => line.Find("arc") is { } arc ? Positive(arc, arc.Float) : Shapes.FullTurn;
    /// <summary>
    /// Far away, only a rounding above 0.24 survives: 0.2 is kept near by but becomes 0 in the far
    /// mesh.
    /// </summary>
    float Round => line.Find("round")?.Float is { } round && (!isFar || round > 2 * BroadRound) ? round : 0;
    /// <summary>
    /// One pass fewer far away halves the points. It may come to -1, which Outline.Smoothed treats
    /// like 0.
    /// </summary>
    int Smoothing => (line.Find("smooth")?.Int ?? 0) - (isFar ? 1 : 0);
    Vector2 Pair => new(Positive(Value, Value.Vector2.X), Positive(Value, Value.Vector2.Y));
    Vector3 Size => Value.Vector3 is { X: > 0, Y: > 0, Z: > 0 } size ? size : throw Value.Error("sizes must be above 0");

    // Lays the shape's y along the axis, so that outlines read as [z, y] from the side and as [x, y] from behind.
    Matrix4x4 OntoAxis => line.Find("axis")?.Enum<Axis>() switch
    {
        Axis.X => new(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1),
        Axis.Z => new(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1),
        _ => Matrix4x4.Identity,
    };

    /// <summary>
    /// The order matters. Taper narrows along the shape's own y, so it comes before the turn onto
    /// the axis, and flat comes last because its normals must fit the finished form.
    /// </summary>
    public Mesh Read()
    {
        var mesh = Upright();
        if (line.Find("taper") is { } taper) mesh = mesh.Tapered(taper.IsText ? new(taper.Float) : taper.Vector2);
        // Spheres and domes are made with radius 1 and stretched after the turn, so their sizes
        // are radii along the model's x, y and z, whatever the axis. With axis z and [1, 2, 3],
        // the poles lie 3 from the centre.
        mesh = mesh.Placed(kind is "sphere" or "dome" ? OntoAxis * Matrix4x4.CreateScale(Size) : OntoAxis);
        return line.Find("flat")?.Bool == true ? mesh.Faceted() : mesh;
    }

    static float Positive(DataNode node, float value) => value > 0 ? value : throw node.Error("sizes must be above 0");

    /// <summary>
    /// Sides are chosen from a typical radius: the mean of the three sizes for spheres and domes,
    /// so [0.3, 0.6, 0.3] counts as 0.4 and gets 12.
    /// </summary>
    Mesh Upright() => kind switch
    {
        "box" => Shapes.Box(Size, Round, steps: Round > BroadRound && !isFar ? 2 : 1),
        "sphere" => Shapes.Sphere(1, Sides((Size.X + Size.Y + Size.Z) / 3), Arc),
        "dome" => Shapes.Dome(1, Sides((Size.X + Size.Y + Size.Z) / 3), Arc),
        "capsule" => Shapes.Capsule(Pair.X, Pair.Y, Sides(Pair.X), Arc),
        "cylinder" => Shapes.Cylinder(Pair.X, Pair.Y, line.Find("top")?.Float, Round, Sides(Pair.X), Arc),
        "cone" => Shapes.Cylinder(Pair.X, Pair.Y, 0, Round, Sides(Pair.X), Arc),
        "torus" => Shapes.Torus(Pair.X, Pair.Y, Sides(Pair.X), Arc),
        "lathe" => Lathe(),
        "extrude" => Shapes.Extrude(
            Outline.Smoothed(Points(3, point => point.Vector2), Smoothing, isClosed: true, Vector2.Lerp), line["depth"].Float, Round),
        _ => Tube(),
    };

    Mesh Lathe()
    {
        // Smoothed as an open chain, so the first and last points stay put. A closed outline
        // therefore still ends on its first point, as Shapes.Lathe needs to cap a slice, and keeps
        // that one corner sharp.
        var outline = Outline.Smoothed(Points(2, point => point.Vector2), Smoothing, isClosed: false, Vector2.Lerp);
        return Shapes.Lathe(outline, Sides(outline.Max(point => point.X)), Arc);
    }

    Mesh Tube()
    {
        var path = Outline.Smoothed(Points(2, point => point.Vector3), Smoothing, isClosed: false, Vector3.Lerp);
        var radius = line["radius"].Float;
        return Shapes.Tube(path, radius, line.Find("end")?.Float, Sides(radius));
    }

    T[] Points<T>(int fewest, Func<DataNode, T> read) =>
        Value.Items.Count >= fewest ? [.. Value.Items.Select(read)] : throw Value.Error($"expected at least {fewest} points");

    int Sides(float radius)
    {
        // A number on the line or round it wins over the radius. Each limit belongs to the next
        // step up, so a radius of exactly 0.07 gets 8.
        var sides = chosenSides ?? radius switch { < 0.07f => 6, < 0.16f => 8, < 0.28f => 10, < 0.5f => 12, _ => 16 };
        if (sides < FewestSides) throw line.Error($"a shape needs at least {FewestSides} sides");
        // Half the sides far away, but no fewer than 4 and never more than near by: 12 become 6, 6
        // become 4, and 3 stay 3.
        return isFar ? Math.Min(sides, Math.Max(FewestFarSides, sides / 2)) : sides;
    }
}
