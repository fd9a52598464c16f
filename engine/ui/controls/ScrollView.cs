namespace Engine;

/// <summary>What happens at the ends: nothing, a stretch that springs back, or a hard stop.</summary>
public enum ScrollLimit { Unrestricted, Elastic, Clamped }

/// <summary>Moves its content behind a viewport by drag and wheel, and lets it coast. It runs in real time.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 140;
    const float SpeedLeftAfterASecond = 0.135f;
    const float SpringRate = 14, FollowRate = 15;
    const float RestingSpeed = 5;

    readonly Subject<Vector2> scrolled = new();
    Vector2 velocity, grabbedAt, contentAtGrab, lastPosition, lastTravel;
    bool isDragging;

    public UiRect Content { get; set; } = null!;

    /// <summary>None: the view's own rectangle.</summary>
    public UiRect? Viewport { get; set; }
    public bool ScrollsHorizontally { get; set; }
    public bool ScrollsVertically { get; set; } = true;
    public ScrollLimit Limit { get; set; } = ScrollLimit.Elastic;

    /// <summary>Shown only while the content is taller than the viewport.</summary>
    public Scrollbar? VerticalScrollbar { get; set => (field = value)?.View = this; }

    /// <summary>Gives <see cref="Position"/> whenever the content has moved or changed its size, whoever did it.</summary>
    public Observable<Vector2> Scrolled => scrolled;

    /// <summary>Each in 0..1: x 0 shows the left end, y 1 the top.</summary>
    public Vector2 Position
    {
        get => (View.Area.Min - ContentArea.Min) / Vector2.Max(Travel, new(0.001f));
        set => Content.AnchoredPosition += (View.Area.Min - value * Travel - ContentArea.Min) * Freedom;
    }

    public float VerticalPosition { get => Position.Y; set => Position = Position with { Y = value }; }

    UiRect View => Viewport ?? UiRect;
    Vector2 Freedom => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);
    Vector2 Travel => ContentArea.Size - View.Size;

    /// <summary>In the viewport's space. Content smaller than the viewport counts as filling it, around its pivot.</summary>
    Rect ContentArea
    {
        get
        {
            var size = Vector2.Max(Content.Size, View.Size);
            return new(ContentPivot.XY - size * Content.Pivot, size);
        }
    }

    // The way through world space is barred while an animation has scaled the view down to nothing.
    Vector3 ContentPivot =>
        Content.Object.Parent == View.Object ? Content.Object.LocalPosition : View.Object.PointToLocal(Content.Object.Position);

    /// <summary>The move that would bring the content back within its ends.</summary>
    Vector2 WayBack
    {
        get
        {
            if (Limit == ScrollLimit.Unrestricted) return Vector2.Zero;
            var (toMin, toMax) = (View.Area.Min - ContentArea.Min, View.Area.Max - ContentArea.Max);
            return (Vector2.Min(toMin, Vector2.Zero) + Vector2.Max(toMax, Vector2.Zero)) * Freedom;
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnDragDeclined(PointerEvent pointer) { }

    public virtual void OnDragBegin(PointerEvent pointer) =>
        (isDragging, grabbedAt, contentAtGrab) = (true, View.ScreenToLocal(pointer.Position), Content.AnchoredPosition);

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isDragging) return;
        Content.AnchoredPosition = contentAtGrab + (View.ScreenToLocal(pointer.Position) - grabbedAt) * Freedom;

        // Past an end the content follows less and less.
        var back = WayBack;
        var stretch = Limit == ScrollLimit.Elastic ? back * 0.5f / (Vector2.One + Vector2.Abs(back) / View.Size) : Vector2.Zero;
        Content.AnchoredPosition += back - stretch;
    }

    public virtual void OnDragEnd(PointerEvent pointer) => isDragging = false;

    public virtual void OnWheel(float notches)
    {
        StopMovement();
        Content.AnchoredPosition += (ScrollsVertically ? new Vector2(0, -1) : new Vector2(1, 0)) * notches * UnitsPerNotch;
        Content.AnchoredPosition += WayBack;
    }

    protected override void OnDisabled() => (isDragging, velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        var seconds = Math.Clamp(Clock.RealDelta, 0.001f, 0.1f);
        var dragVelocity = (Content.AnchoredPosition - lastPosition) / seconds;
        if (isDragging) velocity = Vector2.Lerp(velocity, dragVelocity, Maths.Clamp01(seconds * FollowRate));
        else Coast(seconds);

        VerticalScrollbar?.Show(View.Size.Y / ContentArea.Height, VerticalPosition);
        if (Content.AnchoredPosition == lastPosition && Vector2.Distance(Travel, lastTravel) < 0.01f) return;
        (lastPosition, lastTravel) = (Content.AnchoredPosition, Travel);
        scrolled.OnNext(Position);
    }

    void Coast(float seconds)
    {
        velocity = velocity.Length() < RestingSpeed ? Vector2.Zero : velocity * MathF.Pow(SpeedLeftAfterASecond, seconds);
        Content.AnchoredPosition += velocity * seconds;
        var back = WayBack;
        if (!(back.Length() > 0.01f)) return;
        var share = Limit == ScrollLimit.Clamped || back.Length() < 1 ? 1 : 1 - MathF.Exp(-SpringRate * seconds);
        Content.AnchoredPosition += back * share;
        velocity *= (1 - share) * (1 - share);
    }
}
