namespace Content;

/// <summary>The land of a stage: a grid of heights that follows the road from below, with a lake under every jump.</summary>
sealed class Terrain
{
    const float Cell = 20;

    /// <summary>The land ends this far from the road, after sinking into the water over its last stretch.</summary>
    const float Reach = 320, Coast = 70, LakeBed = -3;

    /// <summary>Beside the road the land stays low for a cell's width, so that no slope cuts through it. Then it may climb.</summary>
    const float Shoulder = Cell + 2, SteepestBank = 0.6f, FullHillsAt = 130;
    const float BeachHeight = 1.5f;
    const int FieldCells = 3;

    readonly Relief relief;
    readonly Vector2 origin;
    readonly float[,] heights;

    public Terrain(Track track, Relief relief, Random random)
    {
        this.relief = relief;
        var bounds = track.Extent;
        origin = new(bounds.Min.X - Reach, bounds.Min.Z - Reach);
        heights = new float[(int)((bounds.Size.X + 2 * Reach) / Cell) + 2, (int)((bounds.Size.Z + 2 * Reach) / Cell) + 2];

        var plaza = GoalPlaza.CentreOf(track);
        Clearing[] clearings =
        [
            .. track.Sections.Where((_, i) => i % 2 == 0).Select(section => new Clearing(new(section.Centre.X, section.Centre.Z),
                section.HalfWidth, section.Centre.Y, FloorUnder(section))),
            new(new(plaza.X, plaza.Z), GoalPlaza.Radius, plaza.Y, plaza.Y - relief.Depth - 1),
        ];
        var shift = new Vector2(random.NextSingle(), random.NextSingle()) * 1000;
        for (var x = 0; x < heights.GetLength(0); x++)
        {
            for (var z = 0; z < heights.GetLength(1); z++) heights[x, z] = Height(origin + new Vector2(x, z) * Cell, clearings, shift);
        }
    }

    public float HeightAt(Vector3 point)
    {
        var cell = (new Vector2(point.X, point.Z) - origin) / Cell;
        var (x, z) = ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
        if (x < 0 || z < 0 || x >= heights.GetLength(0) - 1 || z >= heights.GetLength(1) - 1) return LakeBed;
        var (u, v) = (cell.X - x, cell.Y - z);
        var corner = v > u ? heights[x, z + 1] : heights[x + 1, z];
        return heights[x, z] + MathF.Max(u, v) * (corner - heights[x, z]) + MathF.Min(u, v) * (heights[x + 1, z + 1] - corner);
    }

    /// <summary>Draws all that lies above the water, and gives it as one mesh for cars to fall on.</summary>
    public Mesh Draw(MeshTiles tiles)
    {
        var whole = new MeshBuilder();
        for (var x = 0; x < heights.GetLength(0) - 1; x++)
        {
            for (var z = 0; z < heights.GetLength(1) - 1; z++)
            {
                var field = relief.Fields[(int)((uint)(x / FieldCells * 7919 ^ z / FieldCells * 104729) % 97) % relief.Fields.Length];
                Triangle(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), field);
                Triangle(Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z), field.Darker(0.03f));
            }
        }
        return whole.Build();

        void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
        {
            if (a.Y < 0 && b.Y < 0 && c.Y < 0) return;
            tiles.At(a).Face((a.Y + b.Y + c.Y) / 3 < BeachHeight ? Palette.Sand : colour, a, b, c);
            whole.Face(default, a, b, c);
        }
    }

    Vector3 Corner(int x, int z) => new(origin.X + x * Cell, heights[x, z], origin.Y + z * Cell);

    float FloorUnder(Section section) => section.IsPaved ? section.LowestEdge - relief.Depth : LakeBed;

    float Height(Vector2 point, Clearing[] clearings, Vector2 shift)
    {
        var (nearest, ceiling, roadLevel, weights) = (float.MaxValue, float.MaxValue, 0f, 0f);
        foreach (ref readonly var clearing in clearings.AsSpan())
        {
            var away = MathF.Max(0, Vector2.Distance(point, clearing.Centre) - clearing.Radius);
            var weight = 1 / ((away + Cell) * (away + Cell) * (away + Cell));
            (nearest, roadLevel, weights) = (MathF.Min(nearest, away), roadLevel + weight * clearing.Level, weights + weight);
            ceiling = MathF.Min(ceiling, clearing.Floor + MathF.Max(0, away - Shoulder) * SteepestBank);
        }
        var land = roadLevel / weights - relief.Depth + relief.Hills * Swell(point + shift) * Maths.Clamp01(nearest / FullHillsAt);
        return Maths.Lerp(MathF.Min(land, ceiling), LakeBed, Maths.InverseLerp(Reach - Coast, Reach, nearest));
    }

    /// <summary>Rolling hills, from about 0 to 1. The wavelengths share no factor, so the pattern does not visibly repeat.</summary>
    static float Swell(Vector2 p) =>
        0.45f + 0.35f * MathF.Sin(p.X / 47 + MathF.Sin(p.Y / 83)) * MathF.Sin(p.Y / 59) + 0.2f * MathF.Sin((p.X + p.Y) / 37);

    /// <summary>A disc of the map in which the land must stay below a floor. The level is that of the road there.</summary>
    readonly record struct Clearing(Vector2 Centre, float Radius, float Level, float Floor);
}
