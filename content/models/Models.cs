namespace Content;

/// <summary>The models of assets/models, each built when first asked for. "trees/palm" is the entry "palm" of trees.yaml.</summary>
public static class Models
{
    // Files and meshes never change, so they may outlive a run.
    static readonly Dictionary<string, DataNode> files = [];
    static readonly Dictionary<string, Model> models = [];

    public static bool Has(string name) => FindLines(name) is not null;

    public static Model Get(string name)
    {
        if (models.TryGetValue(name, out var model)) return model;
        var lines = FindLines(name) ?? throw new AssetException($"There is no model \"{name}\" in assets/models.");
        return models[name] = Recipe.Read(name, lines);
    }

    /// <summary>Checks the model that a table's cell names, without building it, and gives back the name.</summary>
    public static string NameIn(DataNode cell, string prefix = "") =>
        Has(prefix + cell.Text) ? prefix + cell.Text : throw cell.Error($"there is no model \"{prefix}{cell.Text}\"");

    internal static DataNode? FindLines(string name)
    {
        var slash = name.LastIndexOf('/');
        var path = $"models/{name[..Math.Max(slash, 0)]}.yaml";
        if (!files.TryGetValue(path, out var file) && AssetFiles.Has(path)) files[path] = file = DataNode.Load(path);
        return file?.Find(name[(slash + 1)..]);
    }
}
