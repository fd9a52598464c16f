namespace App;

/// <summary>Lets a picture on a button follow the button's tint.</summary>
public sealed class SelectColorButtonImage : Component
{
    internal Graphic ButtonRenderer = null!;
    internal Image baseImage = null!;

    protected override void OnFrame() => baseImage.Colour = ButtonRenderer.Tint;
}
