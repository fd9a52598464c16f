namespace Corvaly;

/// <summary>Stacks one scene's dialogs by level, gives the back key to the top one, and dims everything behind it.</summary>
public class DefaultDialogHandler : Component
{
    /// <summary>The span of sorting orders that each level has to itself.</summary>
    public const int MaxDialogCountInLevel = 100;
    public const string DefaultBackgroundName = "DialogBackground";

    const string RootCanvasName = "Canvas";

    /// <summary>In the order they were set up.</summary>
    readonly List<IDialog> dialogs = [];
    DefaultDialogMaster.DialogSettings settings = null!;
    Canvas? rootCanvas;
    Tween? backgroundFade;

    public bool AutoBackground { get; set; } = true;
    public Image? Background { get; private set; }
    public ITweenAnimationFactory<Graphic> BackgroundShownTweenFactory { get; set; } = null!;
    public ITweenAnimationFactory<Graphic> BackgroundHiddenTweenFactory { get; set; } = new FadeTweenFactory(0);

    public bool IsAnimating => backgroundFade is { IsPlaying: true };

    public virtual void Initialize(DefaultDialogMaster.DialogSettings dialogSettings)
    {
        settings = dialogSettings;
        rootCanvas = FindRootCanvas();
        BackgroundShownTweenFactory = new FadeTweenFactory(settings.BackgroundColor.A);
    }

    public virtual SceneObject GetDialogParentForInstantiate() =>
        rootCanvas?.Object ?? throw new InvalidOperationException($"\"{Object}\" has no child \"{RootCanvasName}\" to hold dialogs.");

    public virtual void SetupDialog(IDialog dialog)
    {
        // One order is left free below each dialog, for the background.
        var offset = dialogs.FindLast(each => each.DialogLevel == dialog.DialogLevel) is { } below
            ? below.SortingOrder - settings.SortingOrder + 1
            : (int)dialog.DialogLevel * MaxDialogCountInLevel;
        if (dialog.SortingLayerID == 0) dialog.SortingLayerID = settings.SortingLayerID;
        if (dialog.SortingOrder == 0) dialog.SortingOrder = settings.SortingOrder + offset + 1;

        var component = (Component)dialog;
        component.Object.SetParent(GetDialogParentForInstantiate());
        ServiceLocator.Get<AndroidBackKeyService>().OnAndroidBackKeyDownAsObservable()
            .Subscribe(dialog.OnAndroidBackKeyDown, offset + settings.BackKeyPriority).AddTo(component);

        // However the dialog goes, the background must not stay behind and block the screen.
        component.Destroyed.Subscribe(_ => DestroyDialog(dialog));
        dialogs.Add(dialog);
        SetupBackground();
    }

    /// <summary>Takes the dialog off the stack; its object is the caller's to destroy.</summary>
    public virtual void DestroyDialog(IDialog dialog)
    {
        if (!dialogs.Remove(dialog)) return;
        if (dialogs.Count > 0) ReorderBackground();
        else FadeBackground(BackgroundHiddenTweenFactory)?.OnComplete(DestroyBackground);
    }

    /// <summary>The latest of the highest level.</summary>
    public virtual IDialog? GetTopDialog() => dialogs.OrderBy(dialog => dialog.DialogLevel).LastOrDefault();

    protected virtual Canvas? FindRootCanvas() => Object.FindChild(RootCanvasName)?.Find<Canvas>();

    protected virtual void SetupBackground()
    {
        // A background that is still there for the first dialog was fading out, and turns round.
        if (CreateBackgroundIfNeeded() || dialogs.Count == 1) FadeBackground(BackgroundShownTweenFactory);
        ReorderBackground();
    }

    protected virtual bool CreateBackgroundIfNeeded()
    {
        if (!AutoBackground || Background.Exists()) return false;
        var parent = GetDialogParentForInstantiate();
        Background = new() { Colour = settings.BackgroundColor with { A = 0 } };
        new SceneObject(DefaultBackgroundName) { Layer = parent.Layer }
            .With(new UiRect { SizeDelta = Vector2.Zero }, new Canvas { OverridesSorting = true }, Background)
            .SetParent(parent);
        Background.UiRect.SetAnchors(AnchorPreset.StretchAll);
        return true;
    }

    protected virtual void ReorderBackground()
    {
        if (!Background.Exists() || GetTopDialog() is not { } top) return;
        var canvas = Background.Object.Get<Canvas>();
        (canvas.SortingLayer, canvas.SortingOrder) = (top.SortingLayerID, top.SortingOrder - 1);
        var topIndex = ((Component)top).Object.SiblingIndex;
        canvas.Object.SiblingIndex = canvas.Object.SiblingIndex < topIndex ? topIndex - 1 : topIndex;
    }

    protected virtual void DestroyBackground()
    {
        Background?.Object.Destroy();
        Background = null;
    }

    Tween? FadeBackground(ITweenAnimationFactory<Graphic> factory)
    {
        if (!Background.Exists()) return null;
        backgroundFade?.Kill();
        backgroundFade = factory.CreateTween(Background, settings.BackgroundFadeDuration, Background.Object);
        backgroundFade.Play();
        return backgroundFade;
    }
}
