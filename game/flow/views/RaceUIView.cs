namespace App;

/// <summary>What the HUDs of both kinds of race share: the pause screen, and one stream that names each button clicked.</summary>
public abstract class RaceUIView : Component
{
    internal Button pauseButton = null!, continueButton = null!, closeButton = null!;

    /// <summary>The dimming layer of the pause screen.</summary>
    internal SceneObject filter = null!;

    internal Image pauseText = null!;

    readonly Subject<ButtonType> OnButtonClicked = new();

    public Observable<ButtonType> OnButtonClickedAsObservable() => OnButtonClicked;

    public void SetPauseButtonEnabled(bool enabled) => pauseButton.Interactable = enabled;

    public void SetPauseButtonActive(bool active) => pauseButton.Object.Active = active;

    public void SetContinueButtonEnabled(bool enabled) => continueButton.Interactable = enabled;

    public void SetContinueButtonActive(bool active) => continueButton.Object.Active = active;

    public void SetCloseButtonActive(bool active) => closeButton.Object.Active = active;

    /// <summary>The caption and the dimming layer, each on its own: a caption that fails leaves no dimmer taking every touch.</summary>
    public void SetFilterActive(bool active)
    {
        Log.Guard(() => pauseText.Object.Active = active);
        filter.Active = active;
    }

    /// <summary>
    /// The dimming layer, the caption and every button on them, part by part: one that fails is logged, and keeps none of
    /// the others up, nor down.
    /// </summary>
    public virtual void SetPauseScreenActive(bool active)
    {
        Log.Guard(active, SetContinueButtonActive);
        Log.Guard(active, SetCloseButtonActive);
        Log.Guard(active, SetFilterActive);
    }

    protected override void OnFirstFrame()
    {
        Report(pauseButton, ButtonType.Pause);
        Report(continueButton, ButtonType.Continue);
        Report(closeButton, ButtonType.Continue);
    }

    protected void Report(Button button, ButtonType type) => button.Clicked.Subscribe(_ => OnButtonClicked.OnNext(type)).AddTo(this);
}
