namespace App;

/// <summary>Moves whole models between layers, as the sample cameras need.</summary>
public static class SceneObjectExtensions
{
    public static void SetLayerRecursively(this SceneObject root, string layer) => root.SetLayerOfTree(layer);
}
