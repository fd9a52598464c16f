namespace Desktop;

/// <summary>The shapes of every sky, on the unit sphere and without colours of their own: see sky.vert. Angles are degrees.</summary>
static class SkyMeshes
{
    const int DomeSides = 16, SunSides = 28, PuffSides = 12, Banks = 12;

    static readonly float[] domeElevations = [-90, -30, 0, 2, 5, 9, 14, 21, 32, 55, 90];

    /// <summary>A cloud's puffs from back to front, in the cloud's half widths. All stand on its flat base.</summary>
    static readonly (float X, float Radius)[][] cloudShapes =
    [
        [(0.05f, 0.56f), (-0.48f, 0.38f), (0.58f, 0.34f), (-0.85f, 0.2f), (0.92f, 0.17f)],
        [(-0.2f, 0.5f), (0.35f, 0.4f), (-0.7f, 0.28f), (0.78f, 0.23f)],
        [(0.3f, 0.42f), (-0.2f, 0.33f), (0.75f, 0.24f), (-0.6f, 0.24f), (-0.92f, 0.14f)],
    ];

    /// <summary>Low clouds are far away, so small and hazy.</summary>
    static readonly (float Elevation, float Rise, float HalfWidth, float Clearness)[] cloudRows =
        [(0.6f, 1.5f, 4.2f, 0.6f), (4, 3, 3.4f, 0.85f), (9, 5, 4.8f, 0.97f), (17, 12, 6, 1)];

    public static Mesh Dome { get; } = BuildDome();

    /// <summary>Along +z.</summary>
    public static Mesh Sun { get; } = BuildSun();

    /// <summary>Slices of the sky, so that those out of sight can be left out.</summary>
    public static Mesh[] CloudBanks { get; } = [.. Enumerable.Range(0, Banks).Select(BuildBank)];

    static Vertex At(float bearing, float elevation, float cloud, Colour colour) => new(
        Quaternion.Euler(-elevation, bearing, 0) * Vector3.Forward, default, colour.Packed,
        new(1 - MathF.Exp(-MathF.Max(elevation, 0) / 15), cloud));

    static Mesh BuildDome() => Rings(domeElevations.Length, DomeSides,
        (ring, turn) => At(turn * 360, domeElevations[ring], 0, Colour.White));

    static Mesh BuildSun()
    {
        (float Radius, float Alpha)[] rings = [(0, 1), (2.6f, 1), (2.8f, 0.6f), (5, 0.3f), (9, 0.1f), (15, 0)];
        return Rings(rings.Length, SunSides, (ring, turn) =>
        {
            var (y, x) = MathF.SinCos(turn * MathF.Tau);
            return At(x * rings[ring].Radius, y * rings[ring].Radius, 1, Colour.White with { A = rings[ring].Alpha });
        });
    }

    static Mesh Rings(int rings, int sides, Func<int, float, Vertex> vertexAt)
    {
        var builder = new MeshBuilder();
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side <= sides; side++)
            {
                var corner = builder.Add(vertexAt(ring, (float)side / sides));
                if (ring > 0 && side > 0) builder.Quad(corner, corner - 1, corner - sides - 2, corner - sides - 1);
            }
        }
        return builder.Build();
    }

    static Mesh BuildBank(int bank)
    {
        var (builder, layout) = (new MeshBuilder(), new Random(bank * 7 + 3));
        foreach (var (lowest, rise, halfWidth, clearness) in cloudRows)
        {
            var (bearing, elevation) = ((bank + layout.NextSingle()) * 360 / Banks, lowest + rise * layout.NextSingle());
            var (size, side) = (halfWidth * (0.75f + 0.5f * layout.NextSingle()), layout.Next(2) * 2 - 1);
            foreach (var (x, radius) in cloudShapes[layout.Next(cloudShapes.Length)])
            {
                AddPuff(builder, new(bearing + x * side * size, elevation), radius * size, size, clearness);
            }
        }
        return builder.Build();
    }

    /// <summary>A disc cut off at the cloud's base, where the blue of the sky shades it.</summary>
    static void AddPuff(MeshBuilder builder, Vector2 foot, float radius, float cloudSize, float clearness)
    {
        const float Sunk = 0.45f;
        var firstAngle = -MathF.Asin(Sunk);
        var centre = builder.Add(Corner(0, 0));
        for (var side = 0; side <= PuffSides; side++)
        {
            var (y, x) = MathF.SinCos(float.Lerp(firstAngle, MathF.PI - firstAngle, (float)side / PuffSides));
            var corner = builder.Add(Corner(x * radius, (y + Sunk) * radius));
            if (side > 0) builder.Triangle(centre, corner - 1, corner);
        }

        Vertex Corner(float x, float y) =>
            At(foot.X + x, foot.Y + y, clearness * Maths.Lerp(0.7f, 1, y / (cloudSize * 0.6f)), Colour.White);
    }
}
