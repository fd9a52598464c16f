namespace App;

/// <summary>On the picture of the sample models: a drag across it turns the one on show.</summary>
public sealed class SampleModelRotator : Component, IDragHandler
{
    /// <summary>In degrees a pixel.</summary>
    internal float rotateSpeed = 0.5f;
    internal RawImage rawImage = null!;

    SceneObject? sampleModel;
    Vector2 lastPos;

    public RawImage RawImage => rawImage;
    public UiRect Rect => rawImage.UiRect;

    public void SetSampleModel(SceneObject model) => sampleModel = model;

    public void InitializeModelRotation() => sampleModel?.LocalEuler = Vector3.Zero;

    public void RotateModel(float inputX) => sampleModel?.LocalEuler += Vector3.Up * (rotateSpeed * inputX);

    public void OnDragBegin(PointerEvent pointer) => lastPos = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        RotateModel(lastPos.X - pointer.Position.X);
        lastPos = pointer.Position;
    }
}
