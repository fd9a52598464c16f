namespace Content;

/// <summary>Stitches rows of points into white triangles that face the way their normals do.</summary>
sealed class Surface
{
    const float LeastAreaSquared = 1e-16f;

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    /// <summary>Joins each of the equally long rows to the next. Repeat a row's first point to close it.</summary>
    public Surface Rows(IEnumerable<IEnumerable<(Vector3 Position, Vector3 Normal)>> rows)
    {
        int? previous = null;
        foreach (var row in rows)
        {
            var first = Add(row);
            for (var i = 1; previous is { } below && first + i < vertices.Count; i++)
            {
                Triangle(below + i - 1, below + i, first + i);
                Triangle(below + i - 1, first + i, first + i - 1);
            }
            previous = first;
        }
        return this;
    }

    /// <summary>A flat face: an anticlockwise outline, put into space by <paramref name="place"/>.</summary>
    public Surface Cap(Vector2[] outline, Func<Vector2, Vector3> place, Vector3 normal)
    {
        var first = Add(outline.Select(point => (place(point), normal)));
        foreach (var (a, b, c) in Outline.Triangles(outline)) Triangle(first + a, first + b, first + c);
        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    int Add(IEnumerable<(Vector3 Position, Vector3 Normal)> points)
    {
        var first = vertices.Count;
        vertices.AddRange(points.Select(point => new Vertex(point.Position, point.Normal.Normalized, Colour.White.Packed)));
        return first;
    }

    // Poles and creases repeat their points, which leaves triangles without area.
    void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
        if (facing.LengthSquared() < LeastAreaSquared) return;
        if (Vector3.Dot(facing, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) < 0) (b, c) = (c, b);
        indices.AddRange(a, b, c);
    }
}
