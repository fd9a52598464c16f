namespace Content;

/// <summary>Merges everything that stands still into one mesh for each square of the map, so that a few calls draw a view.</summary>
sealed class MeshTiles(string name, float drawDistance)
{
    const float TileMetres = 120;

    /// <summary>
    /// In metres: a tile this far away shows its models' far meshes. Fog has set in there, and a pixel spans a third of a
    /// metre, so the simpler outlines differ by about as little as a car's do where it turns simple.
    /// </summary>
    public const float FarMetres = 250;

    readonly Dictionary<(int X, int Z), Tile> tiles = [];

    /// <summary>The ground and road are drawn into at every distance; the models have a near and a far version.</summary>
    sealed record Tile(MeshBuilder Ground, MeshBuilder Near, MeshBuilder Far);

    /// <summary>If set, models that stand outside this circle are left out.</summary>
    public (Vector3 Centre, float Radius)? Focus { get; set; }

    /// <summary>The tile's mesh for what looks the same from any distance.</summary>
    public MeshBuilder At(Vector3 position) => TileAt(position).Ground;

    public void Add(TintedModel model, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (Focus is var (centre, radius) && Vector3.Distance(position, centre) > radius) return;
        var (tile, placement) = (TileAt(position),
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
        tile.Near.Append(model.Near, placement);
        tile.Far.Append(model.Far, placement);
    }

    public void Add(TintedModel model, Vector3 position, Quaternion rotation, float scale = 1) =>
        Add(model, position, rotation, new Vector3(scale));

    public SceneObject Build() => new SceneObject(name).Holding(tiles
        .Where(tile => !tile.Value.Ground.IsEmpty || !tile.Value.Near.IsEmpty)
        .Select(tile => new SceneObject($"Tile {tile.Key}").With(Renderer(tile.Value))));

    Tile TileAt(Vector3 position)
    {
        var key = ((int)MathF.Round(position.X / TileMetres), (int)MathF.Round(position.Z / TileMetres));
        return tiles.TryGetValue(key, out var tile) ? tile : tiles[key] = new(new(), new(), new());
    }

    MeshRenderer Renderer(Tile tile)
    {
        var ground = tile.Ground.Build();
        var near = new[] { ground, tile.Near.Build() }.Merged();
        return new()
        {
            Mesh = near,
            FarMesh = tile.Near.IsEmpty ? null : new[] { ground, tile.Far.Build() }.Merged(),
            FarDistance = FarMetres,
            MaxDistance = drawDistance,
        };
    }
}
