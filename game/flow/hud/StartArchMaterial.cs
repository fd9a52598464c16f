namespace App;

/// <summary>Shows the stage's number on the screen of the start arch.</summary>
public sealed class StartArchMaterial : Component
{
    internal MeshRenderer numScreen = null!, outerFrame = null!;

    /// <summary>How the screen is drawn, whatever picture it shows.</summary>
    internal Material scrollShader = new() { Shading = Shading.Unlit };

    public void SetupNumScreen(Texture texture) => numScreen.Material = scrollShader with { Texture = texture };
}
