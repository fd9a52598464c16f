namespace Corvaly;

/// <summary>The options screen.</summary>
public sealed class UserSettingsDialog : Dialog
{
    /// <summary>The kinds of cells. A cell's <see cref="SettingsCellContent.EntryKey"/> is its kind's name.</summary>
    public enum Type { BGM, SE, Vibrate, PushNotifications, Language, Locale, Footer = 7 }

    internal Button closeButton = null!;
    internal UserSettingsContent content = null!;
    internal DialogBodyFitter bodyFitter = null!;

    /// <summary>Has an effect only before the dialog's first frame.</summary>
    public void AddSetting(SettingsCellContent cell) => content.AddSetting(cell);

    public Observable<string> OnToggledAsObservable() => content.OnToggled;

    public Observable<string> OnClickedAsObservable() => content.OnClicked;

    public Observable<Dialog> OnChildDialogShownAsObservable() => content.OnChildDialogShown;

    public Observable<Dialog> OnChildDialogClosedAsObservable() => content.OnChildDialogClosed;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickWhileShowing(closeButton, Close);
        Observable.NextFrame().Subscribe(_ => bodyFitter.Apply()).AddTo(this);
    }
}
