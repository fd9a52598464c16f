namespace Engine;

/// <summary>A finger's state in screen pixels. <paramref name="Delta"/> is its move since the last frame.</summary>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Takes a press on its object or on a descendant, and the release and click that follow from it.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>Also when a drag or a scene change takes the finger away.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>After a release over the same object that was pressed.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>Takes a drag that starts on its object or on a descendant, wherever the finger goes then.</summary>
public interface IDragHandler
{
    /// <summary>At the press, before it is known whether a drag follows.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    /// <summary>At a release that no drag came before.</summary>
    void OnDragDeclined(PointerEvent pointer) { }

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Clicks on an object that is no control, as a stream.</summary>
public sealed class PressStreams : Component, IPressHandler
{
    readonly Subject<PointerEvent> clicked = new();

    public Observable<PointerEvent> Clicked => clicked;

    public static PressStreams Of(SceneObject target) => target.Find<PressStreams>() ?? target.Add<PressStreams>();

    void IPressHandler.OnClick(PointerEvent pointer) => clicked.OnNext(pointer);
}

/// <summary>Marks the object whose handlers get the presses that no UI catches. Its drags start at the first movement.</summary>
public sealed class PointerSurface : Component
{
    static readonly PerRun<List<PointerSurface>> running = new(() => []);

    internal static SceneObject? Newest => running.Value.LastOrDefault()?.Object;

    /// <summary>Takes the fingers that are already down on it as if they had just come down.</summary>
    public void PressHeldFingers() => PointerRouter.PressAgain(Object);

    protected override void OnEnabled() => running.Value.Add(this);

    protected override void OnDisabled() => running.Value.Remove(this);
}
