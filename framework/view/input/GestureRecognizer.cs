/*
 * Tracks the fingers on the element and turns their events into one gesture at a time. A press
 * tries for a tap by the number of fingers down, while drag events gather movement until a
 * threshold makes it a drag, pinch or rotation. Both lead to SwitchTo, which cancels the gesture
 * in progress before the next begins; lifting one finger ends it. Describe builds each event from
 * the shared finger list, so the order of adding, sending and removing decides what subscribers
 * see.
 */
namespace Corvaly;

/// <summary>Recognises taps, drags, pinches and rotations of up to three fingers on its UI element.</summary>
public sealed class GestureRecognizer : Component, IPressHandler, IDragHandler
{
    /// <summary>By the number of fingers, from one.</summary>
    static readonly (GestureType Single, GestureType Double)[] taps =
    [
        (GestureType.Tap, GestureType.DoubleTap),
        (GestureType.DuoTap, GestureType.DuoDoubleTap),
        (GestureType.TrioTap, GestureType.TrioDoubleTap),
    ];

    readonly List<GestureTouchData> fingers = [];
    readonly Subject<GestureData> began = new(), moved = new(), ended = new(), cancelled = new();
    /// <summary>
    /// The last gesture is written when a lift ends one, not when one is cancelled. A double tap of
    /// two fingers relies on this: its first finger may begin a Tap, which the second cancels, and
    /// DuoTap is still remembered.
    /// </summary>
    GestureType trackingGesture, lastGesture;
    double lastGesturedTime;

    /// <summary>Movement gathered since a gesture was last recognised.</summary>
    (float Drag, float Pinch, float Rotation) gathered;

    /// <summary>
    /// None by default, so nothing is reported until it is set. A double tap needs its single flag
    /// too, as only a tracked gesture is remembered.
    /// </summary>
    public GestureType RecognitionGestures { get; set; }

    /// <summary>In pixels. 0: a hundredth of the screen's shorter side.</summary>
    public float DragThreshold { get => field > 0 ? field : Math.Min(Screen.Width, Screen.Height) / 100f; set; }

    /// <summary>In pixels. 0: twice <see cref="DragThreshold"/>.</summary>
    public float PinchThreshold { get => field > 0 ? field : 2 * DragThreshold; set; }

    /// <summary>In degrees.</summary>
    public float RotationThreshold { get; set; } = 5;

    /// <summary>The seconds from the end of a tap within which a press makes it a double one.</summary>
    public float ConsecutiveTapThreshold { get; set; } = 0.5f;

    public Observable<GestureData> OnGestureBeganAsObservable() => began;

    public Observable<GestureData> OnGestureMovedAsObservable() => moved;

    public Observable<GestureData> OnGestureEndAsObservable() => ended;

    public Observable<GestureData> OnGestureCancelAsObservable() => cancelled;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        // A finger that comes down twice has lost its lift, so nothing tracked can be trusted.
        if (FingerOf(pointer) is not null) ClearTracking();
        fingers.Add(new(pointer.Id, pointer.PressPosition));
        // The new finger is listed already, so it counts towards the tap, and the cancel of an
        // earlier gesture shows it too.
        SwitchTo(DetectTap());
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        if (FingerOf(pointer) is not null) return;
        SwitchTo(GestureType.None);
        fingers.Add(new(pointer.Id, pointer.PressPosition));
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (Follow(pointer) is null) return;
        if (DetectMotion() is not GestureType.None and var motion)
        {
            // Passing the threshold again in the same gesture only restarts the gathering. With a
            // threshold of 10, two drag events of 6 pixels begin a Drag at the second, whose
            // reported movement is 6, not 12.
            if (motion != trackingGesture) SwitchTo(motion);
            gathered = default;
        }
        if (trackingGesture != GestureType.None) moved.OnNext(Describe());
    }

    void IDragHandler.OnDragDeclined(PointerEvent pointer) => Lift(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => Lift(pointer);

    protected override void OnDisabled() => ClearTracking();

    /// <summary>What the latest events did to a pair of fingers: to their middle, their distance and their angle.</summary>
    static (Vector2 Shift, float Spread, float ClockwiseTurn) Change(GestureTouchData a, GestureTouchData b)
    {
        var now = b.Position - a.Position;
        // Undoing both latest movements gives the line between the fingers as it was. With a at
        // rest in (0, 0) and b gone from (0, 10) to (10, 0), it is (0, 10): the spread is 0 and
        // the turn 90 degrees.
        var before = now - b.Delta + a.Delta;
        var turn = MathF.Atan2(Vector2.Cross(now, before), Vector2.Dot(now, before)) * Maths.RadiansToDegrees;
        return ((a.Delta + b.Delta) / 2, now.Length() - before.Length(), turn);
    }

    bool Recognises(GestureType gesture) => RecognitionGestures.HasFlag(gesture);

    GestureTouchData? FingerOf(PointerEvent pointer) => fingers.Find(finger => finger.PointerID == pointer.Id);

    GestureTouchData? Follow(PointerEvent pointer)
    {
        if (FingerOf(pointer) is not { } finger) return null;
        (finger.Position, finger.Delta) = (pointer.Position, pointer.Delta);
        return finger;
    }

    GestureType DetectTap()
    {
        var hasMoved = fingers.Exists(finger => Vector2.Distance(finger.Position, finger.PressPosition) > DragThreshold);
        if (hasMoved || fingers.Count > taps.Length) return GestureType.None;
        var tap = taps[fingers.Count - 1];
        // By default, a tap that ended at 10.0 makes a press at 10.3 a double one, but not one at
        // 10.5. A third tap starts over, as the last gesture is then the double.
        if (Recognises(tap.Double) && lastGesture == tap.Single && Clock.RealNow - lastGesturedTime < ConsecutiveTapThreshold)
        {
            return tap.Double;
        }
        return Recognises(tap.Single) ? tap.Single : GestureType.None;
    }

    GestureType DetectMotion()
    {
        if (fingers is [var only] && (gathered.Drag += only.Delta.Length()) > DragThreshold && Recognises(GestureType.Drag))
        {
            return GestureType.Drag;
        }
        if (fingers is not [var a, var b]) return GestureType.None;

        var (shift, spread, turn) = Change(a, b);
        // Turns add up whichever way they go, while the spread keeps its sign, so moving apart and
        // back cancels out. An event that passes several thresholds yields rotation before pinch,
        // and pinch before drag.
        gathered.Rotation += MathF.Abs(turn);
        if (gathered.Rotation > RotationThreshold && Recognises(GestureType.Rotation)) return GestureType.Rotation;
        gathered.Pinch += spread;
        if (MathF.Abs(gathered.Pinch) > PinchThreshold && Recognises(GestureType.Pinch)) return GestureType.Pinch;
        gathered.Drag += shift.Length();
        return gathered.Drag > 2 * DragThreshold && Recognises(GestureType.DuoDrag) ? GestureType.DuoDrag : GestureType.None;
    }

    /// <summary>Cancels the gesture in progress, and begins the given one.</summary>
    void SwitchTo(GestureType gesture)
    {
        if (trackingGesture != GestureType.None)
        {
            cancelled.OnNext(Describe());
            gathered = default;
        }
        trackingGesture = gesture;
        if (gesture != GestureType.None) began.OnNext(Describe());
    }

    void Lift(PointerEvent pointer)
    {
        if (Follow(pointer) is not { } finger) return;
        if (trackingGesture != GestureType.None)
        {
            // Sent while the finger is still listed, as Describe needs both of a pair to work out
            // their change.
            ended.OnNext(Describe());
            (lastGesture, lastGesturedTime, trackingGesture, gathered) = (trackingGesture, Clock.RealNow, GestureType.None, default);
        }
        fingers.Remove(finger);
    }

    void ClearTracking()
    {
        (lastGesture, lastGesturedTime, trackingGesture, gathered) = (GestureType.None, 0, GestureType.None, default);
        fingers.Clear();
    }

    GestureData Describe()
    {
        var data = new GestureData(trackingGesture, [.. fingers]);
        // A third finger whose press cancels a pair's gesture makes the list three long, so that
        // event falls to the default, with zero movement.
        return (trackingGesture, fingers) switch
        {
            (GestureType.Drag, [var first, ..]) => data with { DeltaVector2 = first.Delta },
            (GestureType.DuoDrag, [var a, var b]) => data with { DeltaVector2 = Change(a, b).Shift },
            (GestureType.Pinch, [var a, var b]) => data with { DeltaFloat = Change(a, b).Spread },
            (GestureType.Rotation, [var a, var b]) => data with { DeltaFloat = Change(a, b).ClockwiseTurn },
            _ => data,
        };
    }
}
