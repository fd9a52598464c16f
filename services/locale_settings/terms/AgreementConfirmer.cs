/*
 * Decides whether to ask for agreement, loads the dialog and waits for its answer, with an icon
 * loader that callers can point at a texture address.
 */
namespace Corvaly;

public sealed class AgreementAssetsLoader : AppIconTextureLoader;

/// <summary>Asks with the terms dialog, where that is switched on.</summary>
public sealed class AgreementConfirmer : IAgreementConfirmer
{
    public AgreementAssetsLoader IconTextureLoader { get; } = new();
    public string AppIconTextureAddress { set => IconTextureLoader.IconTextureAddress = value; }

    /// <summary>
    /// Gives false without asking if the setting is off or no dialog is loaded. The stream passed
    /// to AskAsync carries nothing but true, sent by the consent click.
    /// </summary>
    public async Task<bool> ConfirmAsync() =>
        AgreementSettings.Enabled
        && await ServiceLocator.Get<DialogService>().LoadDialogAsync<AgreementDialog>() is { } dialog
        && await dialog.AskAsync(IconTextureLoader, dialog.OnConsentClickedAsObservable().Select(_ => true));
}
