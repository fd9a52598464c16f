namespace App;

/// <summary>The surface behind the UI that takes every press no button wants, and publishes it as points.</summary>
public sealed class TouchManager : Component, IPressHandler, IDragHandler
{
    const string CameraName = "GameCamera";

    /// <summary>A finger that moved farther than this many pixels did not tap.</summary>
    const float TapSlack = 1;

    /// <summary>Makes the points, once converted to the canvas, count from the bottom of the safe area.</summary>
    readonly Vector2 offset = new(0, Screen.Height * 0.5f - Screen.SafeArea.Y);
    Vector2 startPos;

    public Subject<Vector2> OnTouchBegan { get; } = new();
    public Subject<Vector2> OnTouchUpdate { get; } = new();
    public Subject<Vector2> OnTouchEnded { get; } = new();
    public Subject<Vector2> OnTap { get; } = new();

    /// <summary>The one under the current game camera, made on first use.</summary>
    public static TouchManager Instance()
    {
        var environment = Scenes.FindTagged(Tag.ENVIRONMENT)
            ?? throw new InvalidOperationException($"Nothing is tagged \"{Tag.ENVIRONMENT}\".");
        var camera = environment.Child(CameraName);
        if (camera.Children.FirstOrDefault(child => child.Layer == Layer.TOUCH) is { } existing) return existing.Get<TouchManager>();
        var surface = camera.AddChild(nameof(TouchManager));
        surface.Layer = Layer.TOUCH;
        return surface.With(new PointerSurface()).Add<TouchManager>();
    }

    /// <summary>A finger already down on the surface begins a touch where it is now.</summary>
    public void PressHeldFingers() => Object.Get<PointerSurface>().PressHeldFingers();

    public Observable<Vector2> OnTouchBeganAsObservable() => OnTouchBegan;

    public Observable<Vector2> OnTouchUpdateAsObservable() => OnTouchUpdate;

    public Observable<Vector2> OnTouchEndedAsObservable() => OnTouchEnded;

    public Observable<Vector2> OnTapAsObservable() => OnTap;

    public void OnPress(PointerEvent pointer) => OnTouchBegan.OnNext(startPos = pointer.Position + offset);

    public void OnDrag(PointerEvent pointer) => OnTouchUpdate.OnNext(pointer.Position + offset);

    public void OnRelease(PointerEvent pointer) => OnTouchEnded.OnNext(pointer.Position + offset);

    public void OnClick(PointerEvent pointer)
    {
        var point = pointer.Position + offset;
        if (Vector2.Distance(point, startPos) <= TapSlack) OnTap.OnNext(point);
    }
}
