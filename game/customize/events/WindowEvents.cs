namespace App;

/// <summary>A customisation dialog has opened, and wants the sample model drawn into its picture.</summary>
public sealed class ShowCustomizeWindowEvent() : DialogEvent(DialogEventType.SHOW_CUSTOMIZE_WINDOW)
{
    public RenderTexture renderTarget { get; set; } = null!;

    public void SetRenderTarget(RenderTexture texture) => renderTarget = texture;
}

public sealed class CloseCustomizeWindowEvent() : DialogEvent(DialogEventType.CLOSE_CUSTOMIZE_WINDOW);
