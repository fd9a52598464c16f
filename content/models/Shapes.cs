namespace Content;

/// <summary>The white, smoothly shaded solids that models are made of, each centred on the origin.</summary>
public static partial class Shapes
{
    // Keeps the bevel of a needle-sharp corner from shooting across the shape.
    const float LeastMitreCosine = 0.5f;

    /// <summary>A box whose edges have the radius <paramref name="round"/>, in <paramref name="steps"/> facets.</summary>
    public static Mesh Box(Vector3 size, float round = 0, int steps = 1)
    {
        round = Math.Min(round, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);
        var core = size / 2 - new Vector3(round);
        Vector2[] corners = [new(core.X, core.Z), new(-core.X, core.Z), new(-core.X, -core.Z), new(core.X, -core.Z)];
        var rim = corners.SelectMany((corner, i) => Bow(corner, 0, 90 * i, 90 * i + 90, steps)).ToList();
        rim.Add(rim[0]);
        var levels = Bow(new(0, -core.Y), round, -90, 0, steps).Concat(Bow(new(0, core.Y), round, 0, 90, steps));
        return new Surface()
            .Rows(levels.Select(level => rim.Select(edge => (
                AtHeight(edge.Point + edge.Normal * level.Point.X, level.Point.Y),
                AtHeight(edge.Normal * level.Normal.X, level.Normal.Y)))))
            .Cap(corners, point => AtHeight(point, size.Y / 2), Vector3.Up)
            .Cap(corners, point => AtHeight(point, -size.Y / 2), Vector3.Down)
            .Build();
    }

    /// <summary>A slab along y with an outline of (x, z) points. <paramref name="round"/> softens the edges of both faces.</summary>
    public static Mesh Extrude(Vector2[] outline, float depth, float round = 0)
    {
        round = Math.Min(round, depth / 2);
        var points = Outline.Anticlockwise(outline);
        var face = new Vector2[points.Length];
        List<(int Corner, Vector2 Normal)> rim = [];
        for (var i = 0; i < points.Length; i++)
        {
            var before = Outline.Outward(points[(i + points.Length - 1) % points.Length], points[i]);
            var after = Outline.Outward(points[i], points[(i + 1) % points.Length]);
            var mitre = (before + after).Normalized;
            face[i] = points[i] - mitre * round / Math.Max(LeastMitreCosine, Vector2.Dot(mitre, after));
            rim.AddRange(Outline.CornerNormals(before, after).Select(normal => (i, normal)));
        }
        rim.Add(rim[0]);
        return new Surface()
            .Rows([FaceEdge(-1), Wall(-1), Wall(1), FaceEdge(1)])
            .Cap(face, point => AtHeight(point, depth / 2), Vector3.Up)
            .Cap(face, point => AtHeight(point, -depth / 2), Vector3.Down)
            .Build();

        IEnumerable<(Vector3, Vector3)> FaceEdge(int side) =>
            rim.Select(edge => (AtHeight(face[edge.Corner], side * depth / 2), Vector3.Up * side));

        IEnumerable<(Vector3, Vector3)> Wall(int side) =>
            rim.Select(edge => (AtHeight(points[edge.Corner], side * (depth / 2 - round)), AtHeight(edge.Normal, 0)));
    }

    /// <summary>A rod through the points, with blunt ends, whose radius runs evenly to <paramref name="endRadius"/>.</summary>
    public static Mesh Tube(Vector3[] points, float radius, float? endRadius = null, int sides = DefaultSides / 2)
    {
        var circle = Bow(Vector2.Zero, 1, 0, FullTurn, sides).Select(each => new Vector3(each.Point, 0)).ToArray();
        var frame = Quaternion.Facing(points[1] - points[0]);
        List<(Vector3, Vector3)[]> rows = [];
        for (var i = 0; i < points.Length; i++)
        {
            var (point, last) = (points[i], points.Length - 1);
            var (arriving, leaving) = (point - points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, last)] - point);
            var along = (arriving.Normalized + leaving.Normalized).Normalized;
            var width = float.Lerp(radius, endRadius ?? radius, (float)i / last);
            // Carrying the frame along, instead of facing each ring afresh, keeps the rod from twisting.
            frame = Quaternion.Between(frame * Vector3.Forward, along) * frame;
            if (i == 0) rows.Add([.. circle.Select(_ => (point - along * width / 2, -along))]);
            rows.Add([.. circle.Select(spoke => (point + frame * spoke * width, frame * spoke))]);
            if (i == last) rows.Add([.. circle.Select(_ => (point + along * width / 2, along))]);
        }
        return new Surface().Rows(rows).Build();
    }

    static Vector3 AtHeight(Vector2 point, float y) => new(point.X, y, point.Y);
}
