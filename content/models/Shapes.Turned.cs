namespace Content;

// Shapes that are round about the y axis. An arc below 360 degrees keeps only a slice, centred on +z.
public static partial class Shapes
{
    public const int DefaultSides = 12;
    public const float FullTurn = 360;

    public static Mesh Sphere(float radius, int sides = DefaultSides, float arc = FullTurn) =>
        Turned(Bow(Vector2.Zero, radius, -90, 90, Math.Max(3, sides / 2)), sides, arc).Build();

    /// <summary>The upper half of a sphere, open below.</summary>
    public static Mesh Dome(float radius, int sides = DefaultSides, float arc = FullTurn) =>
        Turned(Bow(Vector2.Zero, radius, 0, 90, QuarterSteps(sides)), sides, arc).Build();

    /// <summary>The length is from tip to tip.</summary>
    public static Mesh Capsule(float radius, float length, int sides = DefaultSides, float arc = FullTurn)
    {
        var centre = new Vector2(0, Math.Max(0, length / 2 - radius));
        var steps = QuarterSteps(sides);
        return Turned([.. Bow(-centre, radius, -90, 0, steps), .. Bow(centre, radius, 0, 90, steps)], sides, arc).Build();
    }

    /// <summary>A cone where <paramref name="topRadius"/> is 0. <paramref name="round"/> softens the rims.</summary>
    public static Mesh Cylinder(
        float radius, float height, float? topRadius = null, float round = 0, int sides = DefaultSides, float arc = FullTurn)
    {
        var (low, high) = (new Vector2(radius, -height / 2), new Vector2(topRadius ?? radius, height / 2));
        var (along, outward, up) = ((high - low).Normalized * round, Outline.Outward(low, high), Vector2.UnitY);
        return Turned(
        [
            (low with { X = 0 }, -up), (low with { X = Math.Max(0, low.X - round) }, -up), (low + along, outward),
            (high - along, outward), (high with { X = Math.Max(0, high.X - round) }, up), (high with { X = 0 }, up),
        ], sides, arc).Build();
    }

    /// <summary>A ring of <paramref name="radius"/>, bent from a rod of radius <paramref name="thickness"/>.</summary>
    public static Mesh Torus(float radius, float thickness, int sides = DefaultSides, float arc = FullTurn) =>
        Turned(Bow(new(radius, 0), thickness, 0, FullTurn, Math.Clamp(sides / 2, 3, 6)), sides, arc).Build();

    /// <summary>Turns an outline of (radius, y) points. Ending on its first point closes it, and caps the ends of a slice.</summary>
    public static Mesh Lathe(Vector2[] outline, int sides = DefaultSides, float arc = FullTurn)
    {
        // Closed along the axis, any outline has an inside, whichever way it was written.
        var points = Outline.Anticlockwise([outline[0] with { X = 0 }, .. outline, outline[^1] with { X = 0 }])[1..^1];
        var edges = points.Zip(points[1..], Outline.Outward).ToArray();
        var profile = points.SelectMany((point, i) => Outline
            .CornerNormals(edges[Math.Max(i - 1, 0)], edges[Math.Min(i, edges.Length - 1)])
            .Select(normal => (point, normal)));
        var surface = Turned([.. profile], sides, arc);
        if (arc >= FullTurn || points[0] != points[^1]) return surface.Build();

        foreach (var end in (float[])[-arc / 2, arc / 2])
        {
            surface.Cap(points[1..], point => Swung(point, end), Swung(Vector2.UnitX, end + float.CopySign(90, end)));
        }
        return surface.Build();
    }

    static int QuarterSteps(int sides) => Math.Max(2, sides / 4);

    static (Vector2 Point, Vector2 Normal)[] Bow(Vector2 centre, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => Heading(float.Lerp(from, to, (float)step / steps)))
            .Select(normal => (centre + normal * radius, normal)),
    ];

    static Surface Turned((Vector2 Point, Vector2 Normal)[] profile, int sides, float arc)
    {
        var steps = (int)MathF.Ceiling(sides * arc / FullTurn);
        var angles = Enumerable.Range(0, steps + 1).Select(step => arc * step / steps - arc / 2);
        var rows = profile.Select(ring => angles.Select(angle => (Swung(ring.Point, angle), Swung(ring.Normal, angle))));
        return new Surface().Rows(rows);
    }

    static Vector3 Swung(Vector2 point, float degrees)
    {
        var flat = Heading(degrees) * point.X;
        return new(flat.Y, point.Y, flat.X);
    }

    // Exact at the quarter turns, so that poles and seams meet.
    static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
