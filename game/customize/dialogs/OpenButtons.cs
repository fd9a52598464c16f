using Corvaly;

namespace App;

/// <summary>Opens a dialog when the button on its object is clicked, unless one of that type is there already.</summary>
public abstract class DialogOpenButton<TDialog> : Component where TDialog : Dialog
{
    public void OnClick() => ShowDialog().Forget();

    public async Task ShowDialog()
    {
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<TDialog>() is { } dialog) Open(dialog);
    }

    protected virtual void Open(TDialog dialog) => dialog.Show();

    protected override void OnFirstFrame() => Object.Get<Button>().Clicked.Subscribe(_ => OnClick()).AddTo(this);
}

/// <summary>The home screen's way into the customisation dialog.</summary>
public sealed class CustomizeDialogOpenButton : DialogOpenButton<NewCustomizeDialog>
{
    internal SampleModelSwitcher switcher = null!;
    internal CustomizeType defaultScreenType;

    readonly Subject<CustomizeType> onOpenCustomizeScreenObserver = new();

    /// <summary>The one opened last.</summary>
    public NewCustomizeDialog? Dialog { get; private set; }

    /// <summary>The category that each dialog opens on.</summary>
    public Observable<CustomizeType> OnOpenCustomizeScreenAsObservable() => onOpenCustomizeScreenObserver;

    protected override void Open(NewCustomizeDialog dialog)
    {
        Dialog = dialog;
        switcher.SwitchSample(dialog, defaultScreenType, animate: false);
        switcher.ObserveDialogTabSwitch(dialog);
        dialog.Show();
        dialog.ChangeDefaultScreen(defaultScreenType);
        dialog.ActivateNotification(defaultScreenType);
        onOpenCustomizeScreenObserver.OnNext(defaultScreenType);
    }
}

public sealed class AvatarDialogOpenButton : DialogOpenButton<AvatarDialog>
{
    internal SceneObject playerSample = null!;

    protected override void Open(AvatarDialog dialog)
    {
        dialog.SetPlayerSampleModel(playerSample);
        dialog.Show();
    }
}

public sealed class KiteSelectDialogOpenButton : DialogOpenButton<KiteSelectDialog>;
