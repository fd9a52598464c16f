namespace Engine;

/// <summary>A picture for the user interface.</summary>
public sealed class Sprite(Texture texture)
{
    public Texture Texture => texture;
}
