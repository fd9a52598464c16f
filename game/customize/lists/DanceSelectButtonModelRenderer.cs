namespace App;

/// <summary>A dancer with a camera on it, for one cell of the dance list.</summary>
public sealed class DanceSelectButtonModelRenderer : Component
{
    internal Camera danceRenderCamera = null!;
    internal Animator model = null!;

    public void Setup(string triggerName, RenderTexture picture)
    {
        model.Fire(triggerName);
        danceRenderCamera.Target = picture;
    }
}
