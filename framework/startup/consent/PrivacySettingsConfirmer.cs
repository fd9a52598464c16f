namespace Corvaly;

/// <summary>Shows a <see cref="PrivacySettingsDialog"/> and passes what it asks for on to the handler.</summary>
public sealed class PrivacySettingsConfirmer(IPrivacySettingsHandler? handler)
    : DialogConfirmer<PrivacySettingsDialog>, IPrivacySettingsConfirmer
{
    public IPrivacySettingsHandler? PrivacySettingsHandler => handler;

    public override async Task<bool> ConfirmAsync() => handler is not null && await base.ConfirmAsync();

    protected override void Prepare(PrivacySettingsDialog dialog, Action<bool> answer)
    {
        // Set before the wiring, or merely showing the stored answer would store it anew.
        dialog.IsPersonalDataCollectable = !handler!.IsOptOutPersonalData;

        dialog.OnOptOutPageRequestedAsObservable().Subscribe(_ => handler.HandleDataPrivacyPageURL()).AddTo(dialog);
        dialog.OnPrivacyPolicyPageRequestedAsObservable().Subscribe(_ => handler.HandleVeldtPrivacyPolicyURL()).AddTo(dialog);
        dialog.OnPolicyChangingRequestedAsObservable().Subscribe(handler.HandlePersoanlDataCollectionPolicy).AddTo(dialog);
        handler.OnDataPrivacyUrlFetchedAsObservable().Subscribe(_ => dialog.IsOptOutButtonEnabled = true).AddTo(dialog);
    }
}
