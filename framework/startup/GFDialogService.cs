using Device;

namespace Corvaly;

/// <summary>Opens the framework's preset dialogs and flows. A dialog that cannot be loaded is skipped.</summary>
public sealed class GFDialogService : Service<GFDialogService>
{
    static readonly SideShowBoundary Review = SideShowAttribute.Of<ReviewService>();

    static DialogService Dialogs => ServiceLocator.Get<DialogService>();

    bool hasToldOfFailingSaves;

    /// <summary>A refusal given now is followed by the notice; one stored earlier is not.</summary>
    public async Task ShowGDPRDialogIfNeededAsync()
    {
        var consent = ServiceLocator.Get<GDPRService>();
        var wasNeeded = consent.Needed();
        await consent.ConfirmAsync(new GDPRConfirmer());
        if (wasNeeded && consent.Refused()) await ShowDataPrivacyDialog();
    }

    /// <summary>The notice points to the privacy settings, so it is shown only if the settings dialog offers them.</summary>
    public Task ShowDataPrivacyDialog() =>
        UserSettingsDialogSettings.EnabledFooterContentTypes.Contains(FooterContent.Type.PrivacySettings)
        ? ServiceLocator.Get<PrivacySettingsService>().ConfirmAsync(new DataPrivacyNoticeConfirmer())
        : Task.CompletedTask;

    public Task ShowTermOfUseDialogIfNeededAsync() => ServiceLocator.Get<AgreementService>().ConfirmAsync(new AgreementConfirmer());

    /// <summary>Completes when the dialog starts showing.</summary>
    public async Task<Dialog?> ShowSettingDialog()
    {
        var dialog = await Dialogs.LoadDialogAsync<UserSettingsDialog>();
        dialog?.Show();
        return dialog;
    }

    /// <summary>
    /// The store's own dialog answers a review request; one that has not answered by then never will, and the game goes
    /// on.
    /// </summary>
    static readonly TimeSpan LongestReviewRequest = TimeSpan.FromMinutes(2);

    /// <summary>A request that fails asks nothing, and the game goes on.</summary>
    public Task ShowReviewDialogIfPossible() =>
        Review.Do(_ => ServiceLocator.Get<ReviewService>().RequestAsync(new ReviewRequester()), LongestReviewRequest);

    /// <summary>Completes once the device is online, or at once if playing offline is allowed.</summary>
    public async Task ShowNetworkErrorDialogIfOffline()
    {
        if (!ServiceLocator.Get<GFRemoteConfigService>().IsBlockOfflinePlay() || NetworkErrorDialog.IsConnected()) return;
        if (await Dialogs.LoadDialogAsync<NetworkErrorDialog>() is { } dialog) await dialog.ShowWhileOffline();
    }

    /// <summary>
    /// Tells once a run, and only while the last save has failed; the saves go on trying all the same.
    /// Completes when the dialog has closed.
    /// </summary>
    public async Task ShowSaveErrorDialogIfSavesFail()
    {
        if (hasToldOfFailingSaves || Preferences.SaveProblem is not { } problem) return;
        if (await Dialogs.LoadDialogAsync<SaveErrorDialog>() is not { } dialog) return;
        hasToldOfFailingSaves = true;
        dialog.Tell(problem, Preferences.Location);
        await dialog.ShowAsync(DialogCompletionTiming.ClosingFinished);
    }

    public Task ShowAppUpdateDialogIfNeededAsync(string minVersion)
    {
        var updates = ServiceLocator.Get<AppUpdateService>();
        updates.AppQuitIfUpdateRequired = false;
        return updates.TryUpdateAsync(minVersion);
    }

    /// <summary>The texts are shown as they are. Completes when the dialog starts showing.</summary>
    public async Task ShowMessageDialogAsync(string title, string message)
    {
        if (await Dialogs.LoadDialogAsync<MessageDialog>() is not { } dialog) return;
        (dialog.RawTitle, dialog.RawMessage) = (title, message);
        await dialog.ShowAsync(DialogCompletionTiming.ShowingStarted);
    }
}
