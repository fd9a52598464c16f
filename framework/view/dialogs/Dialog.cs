/*
 * Takes a dialog from its parked state through opening and closing, and tells waiting callers when
 * a chosen moment is reached. ShowAsync and CloseAsync check the state, then pass
 * InternalShowAsync or InternalCloseAsync to DoDialogTaskAsync, which starts that step and waits
 * separately for the moment, so a caller may resume while the slide still runs. While opening,
 * only IsAnimating is true; while open, only IsShowing; while closing, only IsAnimating again.
 * Cancellation, failed loading and a finished close meet in Cleanup, which has the dialog
 * destroyed or parks it for another showing.
 */
namespace Corvaly;

/// <summary>
/// The base of every dialog: a body that slides up from below the screen and down again, and by default is then destroyed.
/// Showing is accepted only while it is hidden, and closing only while it is shown.
/// </summary>
public class Dialog : DialogBase
{
    public const float DefaultAnimationDuration = 0.3f;

    internal SceneObject body = null!;

    /// <summary>
    /// Holds the one subscription that parks the body; assigning another, or null, disposes the one
    /// before.
    /// </summary>
    readonly SerialDisposable outSideScreenDisposable = new();
    Tween? slide;
    /// <summary>
    /// Set at the first request, so that repeated calls of Cleanup reach DialogService only once.
    /// </summary>
    bool hasAskedForDestruction;

    public float AnimationDuration { get; set; } = DefaultAnimationDuration;
    public ITweenAnimationFactory<UiRect> ShownTweenFactory { get; set; } = new FromBottomToCenterTweenFactory();
    public ITweenAnimationFactory<UiRect> HiddenTweenFactory { get; set; } = new FromCurrentToBottomTweenFactory();

    /// <summary>Loaded before the dialog is first shown, and unloaded when it is destroyed.</summary>
    public IAssetsLoader? AssetsLoader { get; set; }
    public bool AutoDestroyOnClosed { get; set; } = true;
    public bool IsAnimating => slide is { IsPlaying: true };

    protected bool IsAssetsLoaded { get; private set; }
    protected Subject<Dialog> OnShown { get; } = new();
    protected Subject<Dialog> OnClosed { get; } = new();
    protected Subject<Unit> OnAssetsLoaded { get; } = new();
    protected Subject<Unit> OnAssetsUnloaded { get; } = new();

    /// <summary>Emits when showing starts.</summary>
    public Observable<Dialog> OnShownAsObservable() => OnShown;

    /// <summary>Emits when closing starts.</summary>
    public Observable<Dialog> OnClosedAsObservable() => OnClosed;

    public Observable<Unit> OnAssetsLoadedAsObservable() => OnAssetsLoaded;

    public Observable<Unit> OnAssetsUnloadedAsObservable() => OnAssetsUnloaded;

    public override void Show() => ShowAsync(DialogCompletionTiming.ShowingStarted).Forget();

    public override void Close() => CloseAsync(DialogCompletionTiming.ClosingStarted).Forget();

    /// <summary>
    /// The default timing is ClosingFinished, so a plain await lasts until the dialog has closed
    /// again, and a token cancelled while it stands open leads to Cleanup without a closing slide.
    /// After ShowingStarted has been reached, the token can interrupt only the opening slide.
    /// </summary>
    public override async Task<bool> ShowAsync(
        DialogCompletionTiming timing = DialogCompletionTiming.Default, CancellationToken ct = default)
    {
        if (IsShowing) throw new InvalidOperationException("ShowAsync was called already.");
        if (IsAnimating) throw new InvalidOperationException("ShowAsync was called while animating.");
        try
        {
            // Destruction must end the loading too, not just the caller's token.
            using var cancelledOrDestroyed = CancellationTokenSource.CreateLinkedTokenSource(ct, DestroyToken);
            await LoadDialogAssetsAsync(cancelledOrDestroyed.Token);
        }
        catch (OperationCanceledException)
        {
            Cleanup();
            return false;
        }
        catch
        {
            // Left unshown, the dialog's background would block the screen for good.
            Cleanup();
            throw;
        }
        return await DoDialogTaskAsync(InternalShowAsync, timing, ct);
    }

    public override async Task<bool> CloseAsync(
        DialogCompletionTiming timing = DialogCompletionTiming.Default, CancellationToken ct = default)
    {
        // Compares enum values: ShowingStarted (0) and ShowingFinished (1) are refused, as they
        // wait for OnShown, which closing does not emit.
        if (timing < DialogCompletionTiming.ClosingStarted) throw new ArgumentException($"CloseAsync with {timing} is not allowed.");
        if (!IsShowing) throw new InvalidOperationException("CloseAsync was called before ShowAsync had not been fnished.");
        if (IsAnimating) throw new InvalidOperationException("CloseAsync was called while animating.");
        return await DoDialogTaskAsync(InternalCloseAsync, timing, ct);
    }

    public void DestroySelf()
    {
        if (hasAskedForDestruction || IsDestroyed) return;
        hasAskedForDestruction = true;
        ServiceLocator.Get<DialogService>().DestroyDialog(this);
    }

    internal async Task LoadDialogAssetsAsync(CancellationToken ct)
    {
        // Throws for a cancelled token even without a loader, so ShowAsync then returns false
        // before anything slides.
        ct.ThrowIfCancellationRequested();
        if (AssetsLoader is null || IsAssetsLoaded) return;
        await AssetsLoader.LoadAssetsAsync(ct);
        ct.ThrowIfCancellationRequested();
        IsAssetsLoaded = true;
        OnAssetsLoaded.OnNext(default);
    }

    internal void UnloadDialogAssets()
    {
        if (AssetsLoader is null || !IsAssetsLoaded) return;
        AssetsLoader.UnlaodAssets();
        IsAssetsLoaded = false;
        OnAssetsUnloaded.OnNext(default);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SubscribeForOutSideScreen();
        // Tied to destruction rather than closing, so a dialog with AutoDestroyOnClosed off keeps
        // its assets for the next showing.
        Destroyed.Subscribe(_ => UnloadDialogAssets());
    }

    protected virtual void SetOutSideScreenPosition() => body.LocalPosition = new(body.UiRect.GetLocalPointBelowScreen(), 0);

    /// <summary>Parks the body below the screen, and keeps it there while its size changes.</summary>
    protected void SubscribeForOutSideScreen() =>
        outSideScreenDisposable.Disposable = body.UiRect.SizeChanged.Prepend(Unit.Default).Subscribe(_ => SetOutSideScreenPosition());

    /// <summary>Slides in without the checks and without loading assets.</summary>
    protected void ShowInternal() => InternalShowAsync(DestroyToken).Forget();

    protected virtual async Task InternalShowAsync(CancellationToken ct)
    {
        // Parking has to stop first, or a size change during the slide would put the body back
        // below the screen.
        outSideScreenDisposable.Disposable = null;
        // Nothing may be awaited between this and the start of the slide: ShowingFinished polls
        // IsAnimating on the updates that follow, and would take a slide not yet started for a
        // finished one.
        OnShown.OnNext(this);
        await SlideAsync(ShownTweenFactory, PackageCommonSE.DialogOpen, ct);
        IsShowing = true;
    }

    protected virtual async Task InternalCloseAsync(CancellationToken ct)
    {
        // Cleared before the slide, so that the back key, outside touches and further clicks are
        // ignored from here on.
        IsShowing = false;
        OnClosed.OnNext(this);
        await SlideAsync(HiddenTweenFactory, PackageCommonSE.DialogClose, ct);
        Cleanup();
    }

    /// <summary>
    /// One cancellation can lead here twice, from RunStepAsync and from DoDialogTaskAsync, so each
    /// step must bear repeating.
    /// </summary>
    protected void Cleanup()
    {
        IsShowing = false;
        slide = null;
        if (AutoDestroyOnClosed) DestroySelf();
        else if (!IsDestroyed) SubscribeForOutSideScreen();
    }

    async Task SlideAsync(ITweenAnimationFactory<UiRect> factory, int sound, CancellationToken ct)
    {
        ServiceLocator.Get<AudioService>().PlayPackageCommonSE(sound);

        // The slide's ends depend on the body's height, and texts may have been set just now.
        Layout.Rebuild(body);
        slide = factory.CreateTween(body.UiRect, AnimationDuration, Object);
        slide.Play();
        await slide.AsTask(ct);
        // If the dialog was destroyed meanwhile, this keeps InternalShowAsync from marking it as
        // showing.
        DestroyToken.ThrowIfCancellationRequested();
    }

    async Task<bool> DoDialogTaskAsync(Func<CancellationToken, Task> step, DialogCompletionTiming timing, CancellationToken ct)
    {
        using var completion = new DialogTaskCompletionSource(this, timing, ct);
        // The completion subscribes before the step starts, because OnShown and OnClosed emit
        // synchronously inside it. An already cancelled token has completed the task with false,
        // and the step is skipped.
        if (!completion.Task.IsCompleted) RunStepAsync().Forget();
        if (await completion.Task) return true;
        Cleanup();
        return false;

        async Task RunStepAsync()
        {
            try
            {
                await step(ct);
            }
            catch (OperationCanceledException)
            {
                // The step can outlive the caller's wait, as after ShowingStarted, so it has to
                // clean up by itself.
                Cleanup();
            }
        }
    }
}
