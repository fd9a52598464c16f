namespace Corvaly;

/// <summary>Closes every open debug popup.</summary>
sealed record PopupCloseMessage;

/// <summary>The dimmed layer under a popup. A click on it closes the popup, and the two go together.</summary>
sealed class UIDebugPopupTouchArea : UIDebugElement
{
    UIDebugPopup? popup;

    /// <summary>Only the first popup is taken.</summary>
    public void SetPopup(UIDebugPopup owned)
    {
        if (popup is not null) return;
        popup = owned;
        owned.OnClosedAsObservable().Subscribe(_ =>
        {
            owned.Object.Destroy();
            Object.Destroy();
        }).AddTo(this);
    }

    public void ClosePopup()
    {
        if (popup.Exists()) popup.Close();
    }

    protected override void OnCreate()
    {
        UiRect.Stretch();
        AddBackground(Colour.Black with { A = 0.25f });
        PressStreams.Of(Object).Clicked.Subscribe(_ => ClosePopup()).AddTo(this);
        Messages.Receive<PopupCloseMessage>().Subscribe(_ => ClosePopup()).AddTo(this);
    }
}
