namespace App;

/// <summary>The floating stick: it jumps under the finger, and tells how far the finger has moved from there.</summary>
public sealed class TouchPad : Component
{
    /// <summary>The stick's radius, in pixels.</summary>
    public const float INPUT_LIMIT_ABSOLUTE = 125;

    internal Image pad = null!, stick = null!;

    readonly CompositeDisposable touchStreams = [];
    Vector2 defaultPos, touchStartPos;

    /// <summary>Where on the canvas the touch began.</summary>
    public Subject<Vector2> OnPadTouchBegan { get; } = new();

    // The stick's offset.
    public Subject<Vector2> OnPadTouchUpdate { get; } = new();
    public Subject<Vector2> OnPadTouchEnded { get; } = new();

    // The finger's own points, each just before its counterpart above.
    public Subject<Vector2> OnPadTouchBeganFS { get; } = new();
    public Subject<Vector2> OnPadTouchUPdateFS { get; } = new();
    public Subject<Vector2> OnPadTouchEndedFS { get; } = new();

    /// <summary>Never emits.</summary>
    public Subject<Vector2> OnPadTap { get; } = new();

    public Observable<Vector2> OnPadTouchBeganAsObservable() => OnPadTouchBegan;

    public Observable<Vector2> OnPadTouchUpdateAsObservable() => OnPadTouchUpdate;

    public Observable<Vector2> OnPadTouchEndedAsObservable() => OnPadTouchEnded;

    public Observable<Vector2> OnPadTouchBeganFSAsObservable() => OnPadTouchBeganFS;

    public Observable<Vector2> OnPadTouchUpdateFSAsObservable() => OnPadTouchUPdateFS;

    public Observable<Vector2> OnPadTouchEndedFSAsObservable() => OnPadTouchEndedFS;

    public Observable<Vector2> OnPadTapAsObservable() => OnPadTap;

    public void ObserveTouch()
    {
        var surface = TouchManager.Instance();
        touchStreams.Add(surface.OnTouchBeganAsObservable().Subscribe(Begin));
        touchStreams.Add(surface.OnTouchUpdateAsObservable().Subscribe(Follow));
        touchStreams.Add(surface.OnTouchEndedAsObservable().Subscribe(End));

        // A challenge has no tap to start: a finger held since its list closed drives as soon as the pad listens.
        surface.PressHeldFingers();
    }

    public void DisposeTouchStream() => touchStreams.Clear();

    /// <summary>Sends the pad and its knob home.</summary>
    public void Initialize() => (pad.UiRect.AnchoredPosition, stick.UiRect.AnchoredPosition) = (defaultPos, Vector2.Zero);

    protected override void OnCreate()
    {
        defaultPos = pad.UiRect.AnchoredPosition;
        touchStreams.AddTo(this);
    }

    void Begin(Vector2 point)
    {
        touchStartPos = point;
        pad.UiRect.AnchoredPosition = CoordinateConversion.ScreenToCanvas(new(point, 0)).XY;
        OnPadTouchBeganFS.OnNext(point);
        OnPadTouchBegan.OnNext(pad.UiRect.AnchoredPosition);
    }

    void Follow(Vector2 point)
    {
        stick.UiRect.AnchoredPosition = OffsetOf(point);
        OnPadTouchUPdateFS.OnNext(point);
        OnPadTouchUpdate.OnNext(OffsetOf(point));
    }

    void End(Vector2 point)
    {
        Initialize();
        OnPadTouchEndedFS.OnNext(point);
        OnPadTouchEnded.OnNext(OffsetOf(point));
    }

    Vector2 OffsetOf(Vector2 point)
    {
        var offset = point - touchStartPos;
        return offset.Length() > INPUT_LIMIT_ABSOLUTE ? offset.Normalized * INPUT_LIMIT_ABSOLUTE : offset;
    }
}
