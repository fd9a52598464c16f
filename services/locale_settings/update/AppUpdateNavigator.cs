using Device;

namespace Corvaly;

public interface IAppUpdateNavigator
{
    /// <summary>True when the user was sent to the store page.</summary>
    Task<bool> NavigateAsync(IAppUpdateAssetsLoader loader, CancellationToken cancellation);
}

/// <summary>Shows the update dialog, whose OK button opens the store page at every tap.</summary>
public sealed class AppUpdateNavigator : IAppUpdateNavigator
{
    public async Task<bool> NavigateAsync(IAppUpdateAssetsLoader loader, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return false;
        if (await LoadDialogAsync(cancellation) is not { } dialog || cancellation.IsCancellationRequested) return false;
        return await dialog.AskAsync(loader, dialog.OnOkButtonClickedAsObservable().Select(_ => OnOkButtonClicked()));
    }

    /// <summary>False when there is no store page to open.</summary>
    public bool OnOkButtonClicked()
    {
        if (GetDestinationUrl() is not { Length: > 0 } address) return false;
        Phone.Opener.Open(address);
        return true;
    }

    public string GetDestinationUrl() => ServiceLocator.Get<ApplicationService>().GetApplicationStoreUrl();

    /// <summary>A failure must not escape: it would end the check, and with it the hold on the outdated game.</summary>
    static async Task<AppUpdateDialog?> LoadDialogAsync(CancellationToken cancellation)
    {
        try
        {
            var dialog = await ServiceLocator.Get<DialogService>().LoadDialogAsync<AppUpdateDialog>(null, cancellation);
            if (dialog is null && Scenes.Find<AppUpdateDialog>() is null)
                Log.Error("An update is required, but its dialog did not load.");
            return dialog;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            return null;
        }
    }
}
