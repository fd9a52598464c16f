/*
 * Picks one texture at random on the first frame and swaps it into a copy of the renderer's
 * material, keeping its other settings.
 */
namespace App;

/// <summary>Gives a launched ball one of its skins.</summary>
public sealed class ObstacleBall : Component
{
    internal MeshRenderer meshRenderer = null!;
    internal List<Texture> textureList = [];

    public void SetRandomTexture() => meshRenderer.Material = meshRenderer.Material with { Texture = GetTexture() };

    public Texture GetTexture() => Dice.Pick(textureList);

    protected override void OnFirstFrame() => SetRandomTexture();
}
