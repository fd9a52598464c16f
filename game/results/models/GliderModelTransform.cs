namespace App;

/// <summary>How the model of one shape of wing is placed before a camera.</summary>
public sealed record GliderModelTransform(GliderItemType Type)
{
    public Vector3 GliderPos { get; init; }
    public Vector3 GliderRotEuler { get; init; }
    public Vector3 GliderScale { get; init; } = new(0.8f);

    /// <summary>The table covers the first shapes without a gap; a shape beyond it is placed like the kite.</summary>
    public static GliderModelTransform For(GliderItemType type, Dictionary<GliderItemType, GliderModelTransform> table) =>
        table[(int)type < table.Count ? type : GliderItemType.Kite];

    public void Place(SceneObject model) =>
        (model.LocalPosition, model.LocalEuler, model.LocalScale) = (GliderPos, GliderRotEuler, GliderScale);
}
