namespace App;

/// <summary>On a kite's model: lets a wing design be put on its sail.</summary>
public sealed class ChangeKiteColor : Component
{
    internal MeshRenderer meshRenderer = null!;

    public void ChangeColor(Material design) => meshRenderer.Material = design;
}
