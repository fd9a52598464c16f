using Corvaly;

namespace App;

/// <summary>A dialog with a live picture of the sample models. It tells the bus when to start and stop drawing it.</summary>
public abstract class PreviewDialog : Dialog
{
    internal ShowCustomizeWindowEvent showEvent = null!;
    internal CloseCustomizeWindowEvent closeEvent = null!;
    internal RawImage model = null!;
    internal SampleModelRotator modelRotator = null!;

    RenderTexture? renderTarget;

    public void OnCalledEvent(DialogEvent dialogEvent) => DialogEventDispatcher.Instance().CallDialogEvent(dialogEvent);

    /// <summary>What the close button does. The back key and a touch outside leave the model as it was turned.</summary>
    public void OnCalledCloseEvent()
    {
        Close();
        InitializeModelRotation();
    }

    public void InitializeModelRotation() => modelRotator.InitializeModelRotation();

    public void SetSampleModel(SceneObject sampleModel) => modelRotator.SetSampleModel(sampleModel);

    // The body stays where its template has it.
    protected override void OnCreate() { }

    protected override void OnDestroy() => renderTarget?.Release();

    protected void StartPreview(int width, int height)
    {
        renderTarget = new(width, height);
        showEvent.SetRenderTarget(renderTarget);
        (modelRotator.RawImage.Texture, modelRotator.RawImage.Alpha) = (renderTarget, 1);
        OnCalledEvent(showEvent);
    }

    protected void EndPreview()
    {
        (modelRotator.RawImage.Texture, modelRotator.RawImage.Alpha) = (null, 0);
        OnCalledEvent(closeEvent);
    }
}
