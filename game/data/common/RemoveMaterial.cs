namespace App;

/// <summary>Lets go of a renderer's material, and so of its texture, on being destroyed.</summary>
public sealed class RemoveMaterial : Component
{
    internal Renderer? objectRenderer = null;

    protected override void OnDestroy() => objectRenderer?.Material = Material.Default;
}
