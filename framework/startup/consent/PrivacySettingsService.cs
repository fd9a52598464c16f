using Device;

namespace Corvaly;

/// <summary>Runs the dialogs about personal data that follow the first question, and opens the privacy policy.</summary>
public class PrivacySettingsService : BehaviourService<PrivacySettingsService>
{
    const int TrackingAuthorised = 3;

    /// <summary>That of the latest opening, also after its dialog has closed.</summary>
    IPrivacySettingsHandler? handler;
    bool isDataPrivacyPageOpened;

    /// <summary>Each language's page lies below it.</summary>
    public string PrivacyPolicyBaseUrl { get; set; } = Deployment.Current.PrivacyPolicyPages;
    public string DefaultPrivacyPolicyLanguageCode { get; set; } = "en";
    public string[] PrivacyPolicySupportedLanguageCodes { get; set; } = ["en", "ja"];

    /// <summary>Those who collect data read the answer once a run, so a change reaches them only at the next start.</summary>
    public bool IsRebootRecomended => isDataPrivacyPageOpened || handler is { IsPersoanlDataPolicyChanged: true };

    public void OpenPrivacyPolicyPage()
    {
        var languages = ServiceLocator.Get<LanguageService>();
        var code = languages.GetLanguageCode(languages.GetLanguage());
        if (!PrivacyPolicySupportedLanguageCodes.Contains(code)) code = DefaultPrivacyPolicyLanguageCode;
        Phone.Opener.Open($"{PrivacyPolicyBaseUrl}/{code}");
    }

    public virtual async Task ConfirmAsync(IPrivacySettingsConfirmer? confirmer)
    {
        if (confirmer is null) return;
        (handler, isDataPrivacyPageOpened) = (confirmer.PrivacySettingsHandler, false);
        handler?.FetchDataPrivacyUrlAsync().Forget();
        using var opened = handler?.OnDataPrivacyPageOpenedAsObservable().Subscribe(_ => isDataPrivacyPageOpened = true);
        await confirmer.ConfirmAsync();
    }

    public virtual Task ConfirmAsync(IDataPrivacyNoticeConfirmer confirmer) => confirmer.ConfirmAsync();

    public virtual Task ConfirmAsync(IRebootNoticeConfirmer confirmer) => confirmer.ConfirmAsync();

    /// <summary>This platform has no tracking permission, so it counts as granted.</summary>
    public Task RequestATTrackingAuthorizationAsync(Action<bool>? callback = null)
    {
        callback?.Invoke(true);
        return Task.CompletedTask;
    }

    public int GetATTrackingAuthorizationStatus() => TrackingAuthorised;

    protected override void OnCreate() =>
        Run.FocusChanged.Where(focused => focused).Subscribe(_ => handler?.HanldeApplicationFocused()).AddTo(this);
}
