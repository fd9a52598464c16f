/*
 * Points the inherited dancer logic at one figure, whose wardrobe and animator are looked up on
 * danceSample at each access.
 */
namespace App;

/// <summary>Dresses the figure of the dance screen.</summary>
public sealed class SampleDanceChanger : DancerObserver
{
    internal SceneObject danceSample = null!;
    internal MeshRenderer sampleRenderer = null!;

    public MeshRenderer SampleRenderer => sampleRenderer;

    protected override CharacterCustom Wardrobe => danceSample.Get<CharacterCustom>();
    protected override Animator Dancer => danceSample.Get<Animator>();
}
