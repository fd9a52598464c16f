namespace Corvaly;

/// <summary>Puts the menu, the boxes and the frame counter on the debug canvas. In a release build it shows nothing.</summary>
sealed class DebugMenuDisplay(DebugMenuService service)
{
    UIDebugFPS? uiDebugFPS;

    /// <summary>
    /// The menu on screen, while it slides too. A gesture over it leaves it alone: a second menu on top would hide the
    /// first, and a click outside would close only the top one.
    /// </summary>
    UIDebugPopup? menu;

    public void ShowDebugMenu()
    {
        if (!menu.Exists()) menu = ShowPopup(new UIDebugMenuBuilder());
    }

    public void ShowDebugMessage(string title, string message) => ShowPopup(new UIDebugMessageBoxBuilder(title, message));

    /// <summary>A tap on the dimmed background calls neither action.</summary>
    public void ShowInputField<T>(Action<T> onSubmit, Action? onCancel = null)
    {
        if (ShowPopup(new UIDebugInputFieldBoxBuilder<T>()) is not { Content: UIDebugInputFieldBox box } popup) return;
        box.SubmitButton.RegisterClickCallback(() =>
        {
            if (box.UIDebugInputField.ValueAs(typeof(T)) is T value) onSubmit(value);
            popup.Close();
        });
        box.CloseButton.RegisterClickCallback(() =>
        {
            onCancel?.Invoke();
            popup.Close();
        });
    }

    public void ShowDebugFPS()
    {
        if (!uiDebugFPS.Exists() && PrepareDisplay() is { } canvas) uiDebugFPS = new UIDebugFPSBuilder().Build(canvas);
    }

    public void HideDebugFPS()
    {
        uiDebugFPS?.Object.Destroy();
        uiDebugFPS = null;
    }

    UIDebugPopup? ShowPopup<T>(IUIDebugBuilder<T> content) where T : UIDebugElement
    {
        if (PrepareDisplay() is not { } canvas) return null;
        var popup = new UIDebugPopupBuilder<T>(content).Build(canvas);
        popup.Show();
        return popup;
    }

    bool CanShowDebugMenu() => service.IsEnabledDebugMenu();

    Canvas? PrepareDisplay()
    {
        if (!CanShowDebugMenu()) return null;
        service.ApplyCanvasSettings();
        return service.DebugMenuCanvas;
    }
}
