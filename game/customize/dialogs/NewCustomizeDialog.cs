/*
 * Replaces the base dialog's showing and closing with its own animations, and is used for one
 * opening only. Show runs OpenAsync, which plays the animation, reveals the content, starts the
 * preview and only then sets IsShowing. Close clears that flag and runs RollUpAsync, which plays
 * the way back and destroys the dialog. Tabs, badges and colour widgets come from the base class.
 */
namespace App;

/// <summary>The home screen's customisation dialog. In place of a slide, a band fades in and unrolls to fill the screen.</summary>
public sealed class NewCustomizeDialog : TabbedCustomizeDialog
{
    public const int PreviewWidth = 1080, PreviewHeight = 900;

    const float FadeSeconds = 0.25f, PauseSeconds = 0.25f, RollSeconds = 0.3f, ContentFoldSeconds = 0.2f;

    internal Button closeButton = null!;
    /// <summary>
    /// The band keeps its width of 1080 and only its height changes, between 0 and 1920, while the
    /// header travels between 0 and 860.
    /// </summary>
    internal Vector2 showBGSize = new(1080, 1920), closeBGSize = new(1080, 0);
    internal Vector2 openHeaderPos = new(0, 860), closeHeaderPos = Vector2.Zero;
    internal Image bg = null!, closeButtonImage = null!;
    internal float bgMoveY = -30;
    internal SceneObject content = null!;
    internal UiRect bgTransform = null!, headerTransform = null!;
    internal List<ScrollView> scrollRects = [];

    /// <summary>
    /// Set as the opening begins, whereas IsShowing waits for its end, so a second Show in between
    /// does nothing. It is not reset, since closing destroys the dialog.
    /// </summary>
    bool hasBeenOpened;

    public override void Show()
    {
        if (hasBeenOpened) return;
        hasBeenOpened = true;
        OpenAsync().Forget();
    }

    public override void Close()
    {
        // Until the opening has finished IsShowing is false, and a tap on the close button does
        // not close. Clearing it before the roll-up keeps a second tap from starting another.
        if (!IsShowing) return;
        IsShowing = false;
        RollUpAsync().Forget();
    }

    public void MoveScrollRectToTop() => scrollRects.ForEach(view => view.VerticalPosition = 1);

    /// <summary>
    /// Takes about 0.8 seconds: 0.25 for fade and move together, a pause of 0.25, then 0.3 to
    /// unroll. The lists are put back to their top on each update until the method ends.
    /// </summary>
    public async Task ShowAnimation(CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        using var holdingAtTop = Observable.EveryUpdate(DestroyToken).Subscribe(_ => MoveScrollRectToTop());
        await Task.WhenAll(FadeBG(1), MoveBG(0));
        await Wait.Seconds(PauseSeconds, ct);
        await Roll(showBGSize, openHeaderPos, content.TweenScale(Axis.Y, 1, RollSeconds)).AsTask(ct);
    }

    /// <summary>At once as its opening leaves it, but with no picture in the preview: to be drawn once unseen.</summary>
    internal void Unroll()
    {
        (bg.Alpha, closeButtonImage.Alpha) = (1, 1);
        bgTransform.SizeDelta = showBGSize;
        bgTransform.Object.LocalPosition = bgTransform.Object.LocalPosition with { Y = 0 };
        headerTransform.AnchoredPosition = openHeaderPos;
        content.LocalScale = Vector3.One;
        content.Active = true;
    }

    public Task FadeBG(float to) => bg.TweenAlpha(to, FadeSeconds).AsTask();

    public Task MoveBG(float toY) => bgTransform.Object.TweenLocalPosition(Axis.Y, toY, FadeSeconds).AsTask();

    public Task FadeCloseButton(float value, float time) => closeButtonImage.TweenAlpha(value, time).AsTask();

    protected override void OnCreate() => closeButton.Clicked.Subscribe(_ => OnCalledCloseEvent()).AddTo(this);

    // The content is active until now, so that its lists have built the cells that the screens subscribe to.
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        content.Active = false;
    }

    async Task OpenAsync()
    {
        Object.Active = true;
        await ShowAnimation(DestroyToken);
        // If the dialog was destroyed during the animation, this stops before a render target is
        // made for it.
        DestroyToken.ThrowIfCancellationRequested();
        FadeCloseButton(1, 0).Forget();
        content.Active = true;
        MoveScrollRectToTop();
        modelRotator.Rect.Size = new(PreviewWidth, PreviewHeight);
        StartPreview(PreviewWidth, PreviewHeight);
        OnShown.OnNext(this);
        // Comes last, so a Close called by a subscriber while OnShown is being sent has no effect.
        IsShowing = true;
    }

    async Task RollUpAsync()
    {
        FadeCloseButton(0, 0).Forget();
        HideColourWidgets();
        // The picture goes at once, but the bus is told to stop the preview only by EndPreview,
        // after the animation.
        model.Object.Active = false;
        await Roll(closeBGSize, closeHeaderPos, content.TweenScale(Axis.Y, 0, ContentFoldSeconds));
        await Task.WhenAll(FadeBG(0), MoveBG(bgMoveY));
        OnClosed.OnNext(this);
        DestroySelf();
        EndPreview();
    }

    /// <summary>
    /// The joined tweens run beside the first, so the whole lasts 0.3 seconds. On closing, the
    /// content takes 0.2 and is folded away before the band has shut.
    /// </summary>
    Sequence Roll(Vector2 size, Vector2 headerPosition, Tween contentScale) => Tween.Sequence(this)
        .Append(bgTransform.TweenSizeDelta(size, RollSeconds))
        .Join(contentScale)
        .Join(headerTransform.TweenAnchoredPosition(headerPosition, RollSeconds));
}
