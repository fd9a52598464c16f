namespace App;

/// <summary>An unseen area of the screen. A drag across it turns a model.</summary>
public sealed class ModelRotator : Graphic, IDragHandler
{
    /// <summary>In degrees a pixel.</summary>
    internal float rotateSpeed = 0.5f;
    internal SceneObject? sampleModel = null;

    Vector2 lastPos;

    public void RotateModel(float inputX) => sampleModel?.LocalEuler += Vector3.Up * (rotateSpeed * inputX);

    public void OnDragBegin(PointerEvent pointer) => lastPos = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        RotateModel(lastPos.X - pointer.Position.X);
        lastPos = pointer.Position;
    }

    public void OnDragEnd(PointerEvent pointer) => lastPos = Vector2.Zero;
}
