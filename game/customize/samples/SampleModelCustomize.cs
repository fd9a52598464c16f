namespace App;

/// <summary>Gives a figure the player's look once, when it is created.</summary>
public sealed class SampleModelCustomize : Component
{
    internal CharacterCustom custom = null!;
    internal MeshRenderer sampleModelRenderer = null!;

    protected override void OnCreate() => custom.DressAsPlayer(sampleModelRenderer);
}
