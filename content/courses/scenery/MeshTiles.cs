namespace Content;

/// <summary>Merges everything that stands still into one mesh for each square of the map, so that a few calls draw a view.</summary>
sealed class MeshTiles(string name, float drawDistance)
{
    const float TileMetres = 120;

    readonly Dictionary<(int X, int Z), MeshBuilder> tiles = [];

    /// <summary>If set, models that stand outside this circle are left out.</summary>
    public (Vector3 Centre, float Radius)? Focus { get; set; }

    public MeshBuilder At(Vector3 position)
    {
        var key = ((int)MathF.Round(position.X / TileMetres), (int)MathF.Round(position.Z / TileMetres));
        return tiles.TryGetValue(key, out var tile) ? tile : tiles[key] = new();
    }

    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (Focus is var (centre, radius) && Vector3.Distance(position, centre) > radius) return;
        At(position).Append(
            mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
    }

    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, float scale = 1) =>
        Add(mesh, position, rotation, new Vector3(scale));

    public SceneObject Build() => new SceneObject(name).Holding(tiles.Where(tile => !tile.Value.IsEmpty).Select(tile =>
        new SceneObject($"Tile {tile.Key}").With(new MeshRenderer { Mesh = tile.Value.Build(), MaxDistance = drawDistance })));
}
