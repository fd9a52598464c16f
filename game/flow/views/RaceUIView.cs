namespace App;

/// <summary>What the HUDs of both kinds of race share: the pause screen, and one stream that names each button clicked.</summary>
public abstract class RaceUIView : Component
{
    internal Button pauseButton = null!, continueButton = null!, closeButton = null!;

    /// <summary>
    /// The dimming layer, its caption and every button on it, shown and hidden whole: no part of it can stay behind on its
    /// own, as a dimmer left over the race would take every touch.
    /// </summary>
    internal SceneObject pauseScreen = null!;

    readonly Subject<ButtonType> OnButtonClicked = new();

    public Observable<ButtonType> OnButtonClickedAsObservable() => OnButtonClicked;

    public void SetPauseButtonEnabled(bool enabled) => pauseButton.Interactable = enabled;

    public void SetPauseButtonActive(bool active) => pauseButton.Object.Active = active;

    public void SetPauseScreenActive(bool active) => pauseScreen.Active = active;

    protected override void OnFirstFrame()
    {
        Report(pauseButton, ButtonType.Pause);
        ReportFromPause(continueButton, ButtonType.Continue);
        ReportFromPause(closeButton, ButtonType.Continue);
    }

    protected void Report(Button button, ButtonType type) => button.Clicked.Subscribe(_ => OnButtonClicked.OnNext(type)).AddTo(this);

    /// <summary>
    /// A button of the pause screen takes the screen away itself, before the scene answers it: whatever of that answer
    /// fails, no dimmer is left over the race to take every touch.
    /// </summary>
    protected void ReportFromPause(Button button, ButtonType type)
    {
        var screen = pauseScreen;
        button.Clicked.Subscribe(_ =>
        {
            screen.Active = false;
            OnButtonClicked.OnNext(type);
        }).AddTo(this);
    }
}
