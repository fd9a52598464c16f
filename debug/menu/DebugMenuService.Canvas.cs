namespace Corvaly;

// The canvas that holds every debug widget. It is made, and its settings take effect, at the next display operation.
public sealed partial class DebugMenuService
{
    public const int DefaultSortingOrder = 10000;

    Camera? currentCamera;
    int currentSortingOrder = DefaultSortingOrder;

    public Canvas? DebugMenuCanvas { get; private set; }

    /// <summary>The camera that the canvas is in front of; none for an overlay. On screen the two look the same.</summary>
    public Camera? CanvasCamera { get; private set; }

    public void SetRenderModeToScreenSpaceOverlay() => Boundary.Do(() => currentCamera = null);

    public void SetRenderModeToScreenSpaceCamera(Camera? camera = null) => Boundary.Do(() => currentCamera = camera ?? Camera.Main);

    public void SetSortingOrder(int order) => Boundary.Do(() => currentSortingOrder = order);

    public void ApplyCanvasSettings() => Boundary.Do(() =>
    {
        var canvas = CreateCanvasIfNeeded();
        (canvas.SortingOrder, CanvasCamera) = (currentSortingOrder, currentCamera);
        Layout.Rebuild(canvas);
    });

    /// <summary>Without a parent, the service's own object is the parent.</summary>
    internal void AddToHierarchy(SceneObject target, SceneObject? parent = null)
    {
        target.Layer = (parent ?? Object).Layer;
        target.SetParent(parent ?? Object);
    }

    Canvas CreateCanvasIfNeeded() => DebugMenuCanvas ??= new UIDebugMenuRootCanvasBuilder().Build(parent: null).Canvas;
}
