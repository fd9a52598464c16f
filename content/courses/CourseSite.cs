namespace Content;

/// <summary>A stage under construction: its shape and ground, and the meshes and objects that the builders add to it.</summary>
sealed class CourseSite
{
    /// <summary>Beyond these distances, in metres, fog has swallowed large things, and small ones are specks.</summary>
    public const float FarDistance = 720, NearDistance = 290;

    readonly Dictionary<(string Model, Colour Main, Colour Accent), TintedModel> tinted = [];

    public CourseSite(CoursePlan plan, int seed)
    {
        Track = new(plan);
        CourseRules.Check(Track);
        Theme = Theme.Of(plan.Theme);
        Livery = plan.Livery;
        Random = new(seed);
        Terrain = Theme.Relief is { } relief ? new(Track, relief, Random) : null;
    }

    public Track Track { get; }
    public Theme Theme { get; }
    public Livery Livery { get; }

    /// <summary>None at sea.</summary>
    public Terrain? Terrain { get; }

    /// <summary>Seeded by the stage, not by the run: a stage always looks the same.</summary>
    public Random Random { get; }

    public MeshTiles Large { get; } = new("Large", FarDistance);
    public MeshTiles Small { get; } = new("Small", NearDistance);

    /// <summary>For what is too small to be seen from far away.</summary>
    public static MeshRenderer NearRenderer(Mesh mesh, Material material) =>
        new() { Mesh = mesh, Material = material, MaxDistance = NearDistance };

    /// <summary>Of the land, or of the water where that is higher.</summary>
    public float GroundHeight(Vector3 point) => MathF.Max(0, Terrain?.HeightAt(point) ?? 0);

    /// <summary>A model's meshes with its main and accent colours filled in, for merging. The defaults are the livery's.</summary>
    public TintedModel Tinted(string model, Colour? main = null, Colour? accent = null)
    {
        var key = (Model: model, Main: main ?? Livery.Stripe, Accent: accent ?? Livery.Trim);
        if (tinted.TryGetValue(key, out var meshes)) return meshes;
        var source = Models.Get(model);
        return tinted[key] = new(Painted(source.Mesh), Painted(source.FarMesh));

        Mesh Painted(Mesh mesh) => mesh.WithEach(vertex => vertex.Paint == Paint.Fixed ? vertex : vertex with
        {
            Colour = (Colour.Unpacked(vertex.Colour) * (vertex.Paint == Paint.Main ? key.Main : key.Accent)).Packed,
            Paint = Paint.Fixed,
        });
    }

    /// <summary>The stage only to be looked at, with nothing to drive on: water, scenery and road, and whatever is given.</summary>
    public SceneObject Backdrop(IReadOnlyList<SceneObject> cast)
    {
        var scenery = new Landscaper(this).Build();
        RoadSurface.Draw(this);
        Roadside.Draw(this);
        return new SceneObject("Backdrop").With(Environments.Water(Theme)).Holding([.. cast, scenery, Large.Build(), Small.Build()]);
    }

    /// <summary>A model as an object of its own, for what moves or can be hidden.</summary>
    public SceneObject Build(string model, Colour? main = null)
    {
        var built = Models.Get(model).Build(new() { Colour = main ?? Livery.Stripe, Accent = Livery.Trim, Gloss = 0.25f });
        foreach (var renderer in built.AllInTree<MeshRenderer>()) (renderer.FarMesh, renderer.MaxDistance) = (null, FarDistance);
        return built;
    }
}

/// <summary>A model's near and far meshes in the colours it stands in.</summary>
readonly record struct TintedModel(Mesh Near, Mesh Far);
