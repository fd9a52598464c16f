namespace App;

/// <summary>Names a character's glide physics and the object that carries its wing.</summary>
public sealed class CharacterSetting : Component
{
    internal GliderController gliderController = null!;
    internal SceneObject kiteParent = null!;

    public GliderController GliderController => gliderController;
    public SceneObject KiteParent => kiteParent;
}
