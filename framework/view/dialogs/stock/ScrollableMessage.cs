namespace Corvaly;

/// <summary>A message area that asks its layout for the height of its text, up to a limit beyond which it scrolls.</summary>
public sealed class ScrollableMessage : Component, ILayoutItem
{
    internal Text message = null!;
    internal SingleTouchScrollRect scrollRect = null!;

    readonly Subject<float> onHeightChanged = new();
    Scrollbar? cachedScrollbar;

    /// <summary>The height while there is no message.</summary>
    public float InitialHeight { get; internal set; }

    /// <summary>How far beyond <see cref="InitialHeight"/> the area may grow.</summary>
    public float MinMaxDifference { get; set; }
    public float MaxHeight => InitialHeight + MinMaxDifference;

    public bool UseScrollbar
    {
        get;
        set
        {
            field = value;
            cachedScrollbar ??= scrollRect.VerticalScrollbar;
            cachedScrollbar?.Object.Active = value;
            scrollRect.VerticalScrollbar = value ? cachedScrollbar : null;
        }
    } = true;

    /// <summary>The message's height less <see cref="InitialHeight"/>, whenever it changes.</summary>
    public Observable<float> OnHeightChangedAsObservable() => onHeightChanged;

    LayoutWish ILayoutItem.Wish(Axis axis) =>
        axis == Axis.X
            ? new(Flexible: 1)
            : new(Preferred: message.Value == "" ? InitialHeight : MathF.Min(message.PreferredHeight, MaxHeight));

    protected override void OnCreate() => message.UiRect.SizeChanged.Subscribe(_ => FollowMessage()).AddTo(this);

    protected override void OnFirstFrame() => FollowMessage();

    void FollowMessage()
    {
        var height = message.PreferredHeight;
        scrollRect.Limit = height >= MaxHeight ? ScrollLimit.Elastic : ScrollLimit.Clamped;
        message.Alignment = height < InitialHeight && message.LineCount == 1 ? Anchor.Centre : Anchor.TopLeft;
        if (height != InitialHeight) onHeightChanged.OnNext(height - InitialHeight);
    }
}
