/*
 * Gives FigureObserver the wardrobe to redress, and lends its renderer to CharacterChangeObserver,
 * which sets the skin.
 */
namespace App;

/// <summary>Dresses the figure of the accessory screen.</summary>
public sealed class AvatarChangeObserver : FigureObserver
{
    internal SceneObject avatarSample = null!;
    internal MeshRenderer sampleRenderer = null!;

    public MeshRenderer SampleRenderer => sampleRenderer;

    protected override CharacterCustom Wardrobe => avatarSample.Get<CharacterCustom>();
}
