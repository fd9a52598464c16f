/*
 * Narrows dragging to one pointer. The first pointer that may start a drag claims the view, later
 * drag calls reach the base class only with that pointer's id, and its end or its declined drag
 * releases the claim for the next one.
 */
namespace Corvaly;

/// <summary>A scroll view that follows the first finger on it, and no other until that one lifts.</summary>
public sealed class SingleTouchScrollRect : ScrollView
{
    public const int InvalidPointerId = -1;

    int trackingPointerId = InvalidPointerId;

    public Observable<SingleTouchScrollRect> OnScrolledAsObservable() => Scrolled.Select(_ => this);

    public override void OnDragPossible(PointerEvent pointer)
    {
        if (trackingPointerId != InvalidPointerId) return;
        trackingPointerId = pointer.Id;
        base.OnDragPossible(pointer);
    }

    public override void OnDragDeclined(PointerEvent pointer) => OnDragEnd(pointer);

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (pointer.Id == trackingPointerId) base.OnDragBegin(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == trackingPointerId) base.OnDrag(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        if (pointer.Id != trackingPointerId) return;
        base.OnDragEnd(pointer);
        trackingPointerId = InvalidPointerId;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A drag cut off by disabling could otherwise leave its id behind, and OnDragPossible
        // would then turn away later fingers.
        trackingPointerId = InvalidPointerId;
    }
}
