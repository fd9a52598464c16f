namespace Content;

/// <summary>Arithmetic on the chains of points that shapes are turned, pressed or drawn from.</summary>
static class Outline
{
    // Corners blunter than about 50 degrees shade as one curve.
    const float SmoothCosine = 0.64f;

    /// <summary>Cuts every corner, doubling the points each time. An open chain keeps its ends.</summary>
    public static T[] Smoothed<T>(T[] points, int times, bool isClosed, Func<T, T, float, T> lerp)
    {
        if (times <= 0) return points;
        List<T> cut = [];
        for (var i = 0; i < points.Length - (isClosed ? 0 : 1); i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Length]);
            cut.AddRange(lerp(from, to, 0.25f), lerp(from, to, 0.75f));
        }
        if (!isClosed) (cut[0], cut[^1]) = (points[0], points[^1]);
        return Smoothed([.. cut], times - 1, isClosed, lerp);
    }

    /// <summary>The same outline, running so that its inside lies to the left.</summary>
    public static Vector2[] Anticlockwise(Vector2[] points) =>
        points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() < 0 ? [.. points.Reverse()] : points;

    public static Vector2 Outward(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;

    /// <summary>The normals to shade a corner with: one where it is blunt, both edges' where it is a crease.</summary>
    public static Vector2[] CornerNormals(Vector2 before, Vector2 after) =>
        Vector2.Dot(before, after) > SmoothCosine ? [(before + after).Normalized] : [before, after];

    /// <summary>Fills an anticlockwise outline, which may be concave, by clipping its ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangles(Vector2[] points)
    {
        List<int> left = [.. Enumerable.Range(0, points.Length)];
        while (left.Count >= 3)
        {
            // Only points in a line leave no ear, and there any corner may go.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) CornerAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var (first, second, third) = CornerAt(i);
            var (a, b, c) = (points[first], points[second], points[third]);
            return Cross(b - a, c - b) > 0 && !left.Select(other => points[other]).Any(p => p != a && p != b && p != c
                && Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
