/*
 * Turns one finger's positions into handler calls. The constructor picks the press and drag
 * targets and announces the press, MoveTo decides when a drag begins, and End closes both sides
 * and must come last. PointerRouter keeps one instance per finger and drives it. The targets stay
 * fixed wherever the finger goes, except that a drag on another object clears the pressed one.
 */
namespace Engine;

/// <summary>One finger from press to release: who got the press, who gets the drag, and whether it is still a click.</summary>
sealed class Gesture
{
    const float DragStartPixels = 16;

    readonly SceneObject? dragged;
    readonly float dragStart;
    readonly bool cameAlone;
    SceneObject? pressed;
    PointerEvent pointer;
    bool isDragging;

    /// <param name="cameAlone">Fingers that come down together are a gesture of their own, and none of them clicks.</param>
    public Gesture(Touch touch, bool cameAlone)
    {
        this.cameAlone = cameAlone;
        pointer = new(touch.Id, touch.Position, touch.Position, Vector2.Zero);
        var hit = ObjectAt(touch.Position);
        (pressed, dragged) = (Handler<IPressHandler>(hit), Handler<IDragHandler>(hit));
        // With 0, the first movement of any length passes the distance test in MoveTo.
        dragStart = hit == PointerSurface.Newest ? 0 : DragStartPixels;
        TextField.EndEditingUnless(pressed);
        Send<IPressHandler>(pressed, static (handler, at) => handler.OnPress(at));
        Send<IDragHandler>(dragged, static (handler, at) => handler.OnDragPossible(at));
    }

    public static SceneObject? ObjectAt(Vector2 pixel) => Canvases.HitAt(pixel)?.Object ?? PointerSurface.Newest;

    /// <summary>The nearest object, from <paramref name="hit"/> upwards, with a running handler of that kind.</summary>
    public static SceneObject? Handler<T>(SceneObject? hit) =>
        hit is null || hit.Components.Any(component => component is T && component.IsRunning) ? hit : Handler<T>(hit.Parent);

    public void MoveTo(Vector2 position)
    {
        // Stored before the early returns, so that End tests the click at the latest position even
        // when nothing is dragged.
        pointer = pointer with { Position = position, Delta = position - pointer.Position };
        if (pointer.Delta == Vector2.Zero || dragged is null) return;
        if (!isDragging)
        {
            // Measured from the press point, not summed: 10 pixels out and back starts nothing.
            if (Vector2.Distance(position, pointer.PressPosition) < dragStart) return;
            isDragging = true;
            Send<IDragHandler>(dragged, static (handler, at) => handler.OnDragBegin(at));
            if (pressed != dragged)
            {
                Release();
                // Cleared so that End sends no second release and no click. When one object takes
                // both press and drag, it stays pressed and can still be clicked after the drag.
                pressed = null;
            }
        }
        Send<IDragHandler>(dragged, static (handler, at) => handler.OnDrag(at));
    }

    public void End(bool mayClick)
    {
        Release();
        // The target is looked up afresh under the finger, so sliding off the pressed object loses
        // the click. The release has already been sent, and the drag's end follows the click.
        if (mayClick && cameAlone && pressed == PointerRouter.PressTargetAt(pointer.Position))
        {
            Send<IPressHandler>(pressed, static (handler, at) => handler.OnClick(at));
        }
        if (isDragging) Send<IDragHandler>(dragged, static (handler, at) => handler.OnDragEnd(at));
        else Send<IDragHandler>(dragged, static (handler, at) => handler.OnDragDeclined(at));
    }

    void Release() => Send<IPressHandler>(pressed, static (handler, at) => handler.OnRelease(at));

    void Send<T>(SceneObject? target, Action<T, PointerEvent> call)
    {
        // A null target makes the comparison false, so nothing is sent. Count and IsRunning are
        // read anew at each step because a handler may change them.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsRunning: true } and T handler)
            {
                Log.Guard((call, handler, pointer), static sent => sent.call(sent.handler, sent.pointer));
            }
        }
    }
}
