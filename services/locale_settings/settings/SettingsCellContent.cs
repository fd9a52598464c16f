namespace Corvaly;

/// <summary>A cell of the settings dialog.</summary>
public class SettingsCellContent : Component
{
    readonly Subject<Dialog> onChildDialogShown = new(), onChildDialogClosed = new();

    /// <summary>The name of its <see cref="UserSettingsDialog.Type"/>. Empty: the cell is shown whatever kinds are enabled.</summary>
    public virtual string EntryKey => "";
    public virtual SettingsKey? SettingKey => null;
    public virtual bool IsEnabled => true;

    /// <summary>Joins the cell's streams to the list's, once it has become a row.</summary>
    public virtual void OnImplemented(TableViewCell cell, UserSettingsContent content)
    {
        onChildDialogShown.Subscribe(content.OnChildDialogShown.OnNext).AddTo(this);
        onChildDialogClosed.Subscribe(content.OnChildDialogClosed.OnNext).AddTo(this);
    }

    /// <summary>Opens nothing while a dialog of that class is open. <paramref name="onClosed"/> runs as it starts to close.</summary>
    public void ShowDialog<T>(Action? onClosed = null) where T : Dialog => ShowDialogAsync<T>(onClosed).Forget();

    async Task ShowDialogAsync<T>(Action? onClosed) where T : Dialog
    {
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<T>() is not { } dialog) return;
        dialog.OnClosedAsObservable().Subscribe(_ =>
        {
            onClosed?.Invoke();
            onChildDialogClosed.OnNext(dialog);
        }).AddTo(this);
        dialog.Show();
        onChildDialogShown.OnNext(dialog);
    }
}
