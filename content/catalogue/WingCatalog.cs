using App;

namespace Content;

/// <summary>The table of wings: a model for each type, and the designs painted on them.</summary>
public static class WingCatalog
{
    const int PictureSize = 320;

    static readonly Lazy<DataNode> table = new(() => DataNode.Load("data/wings.yaml").Allowing("models", "designs"));

    public static KiteWingDesignList List() => new(table.Value["designs"].Items.Select(Read));

    /// <summary>
    /// The local position and scale that put an unturned wing's middle on its parent's origin, and all of it within
    /// <paramref name="radius"/> of there, however the parent turns.
    /// </summary>
    public static (Vector3 Position, Vector3 Scale) Fitted(GliderItemType type, float radius)
    {
        var model = Models.Get(ModelOf(type));
        var scale = radius / model.Mesh.Vertices.Max(vertex => Vector3.Distance(vertex.Position, model.Bounds.Centre));
        return (-(Wing.Bar + model.Bounds.Centre) * scale, new(scale));
    }

    /// <summary>Every type, <see cref="Fitted"/>.</summary>
    public static List<GliderModelTransform> Placements(float radius) =>
    [
        .. from type in Enum.GetValues<GliderItemType>()
           let fit = Fitted(type, radius)
           select new GliderModelTransform(type) { GliderPos = fit.Position, GliderScale = fit.Scale },
    ];

    static string ModelOf(GliderItemType type) => Models.NameIn(table.Value["models"][type.ToString()], "wings/");

    // Flat wings show best from above, tall ones from the front.
    static Vector3 BestView(GliderItemType type) =>
        type is GliderItemType.Balloon or GliderItemType.Paraglider ? new(12, 215, 0) : new(48, 228, 0);

    static KiteWingDesignList.WingDesignData Read(DataNode row, int index)
    {
        row.Allowing("id", "name", "type", "main", "accent", "lottery");
        var id = row["id"].Int == index + 1 ? index + 1 : throw row.Error($"expected id {index + 1}: wing ids run without a gap");
        var type = row["type"].Enum<GliderItemType>();
        var (modelName, design) = (ModelOf(type), ToyPlastic.In(row));
        var template = new Template(() => Wing.Build(Models.Get(modelName), design));
        var picture = new Sprite(new ModelPicture(PictureSize, template.Build) { View = BestView(type) });
        return new(id, row["name"].Text, design, picture, type, template, SortId: id, row.Find("lottery")?.Bool ?? true);
    }
}
