namespace App;

/// <summary>Gives a figure another skin.</summary>
public sealed class ChangeColor : Component
{
    internal MeshRenderer stickmanRenderer = null!;

    public void SetMaterial(Material material) => stickmanRenderer.Material = material;
}
