/*
 * Backs a privacy settings screen: it stores the consent switch through GDPRService, fetches the
 * address of the personal-data page and opens that page in the phone's opener. Fetching comes
 * before opening, since DataPrivacyUrl starts empty. Opening sets a flag that the next return of
 * focus uses to refresh the service's settings.
 */
using Device;

namespace Corvaly;

/// <summary>Switches the stored consent and opens the pages of the outside data-privacy service. Make one for each opening.</summary>
public sealed class DefaultPrivacySettingsHandler : IPrivacySettingsHandler
{
    /// <summary>
    /// Replays its events, so a subscriber who arrives after the address was fetched is still told.
    /// </summary>
    readonly ReplaySubject<Unit> onDataPrivacyUrlFetched = new();
    readonly Subject<Unit> onDataPrivacyPageOpened = new();
    /// <summary>
    /// Compared by value with the present state, so switching from CONSENT to NOT_CONSENT and back
    /// counts as no change.
    /// </summary>
    readonly GDPRStatus initialGDPRState = GDPRService.GetState();
    bool dataPrivacyPageOpened;

    public static string VeldtPrivacyPolicyUrl => Deployment.Current.DataServicePolicyPage;

    /// <summary>The user's personal-data page; empty until it has been fetched.</summary>
    public string DataPrivacyUrl { get; set; } = "";

    public bool IsOptOutPersonalData => GDPRService.Refused();
    public bool IsPersoanlDataPolicyChanged => GDPRService.GetState() != initialGDPRState;

    static GDPRService GDPRService => ServiceLocator.Get<GDPRService>();

    public Observable<Unit> OnDataPrivacyUrlFetchedAsObservable() => onDataPrivacyUrlFetched;

    public Observable<Unit> OnDataPrivacyPageOpenedAsObservable() => onDataPrivacyPageOpened;

    public Task FetchDataPrivacyUrlAsync() => FetchDataPrivacyUrlAsync(Outside.DataPrivacy);

    public void HandleDataPrivacyPageURL()
    {
        Phone.Opener.Open(DataPrivacyUrl);
        dataPrivacyPageOpened = true;
        onDataPrivacyPageOpened.OnNext(default);
    }

    public void HandleVeldtPrivacyPolicyURL() => Phone.Opener.Open(VeldtPrivacyPolicyUrl);

    public void HandlePersoanlDataCollectionPolicy(bool enabled)
    {
        if (enabled) GDPRService.Consent();
        else GDPRService.Refuse();
    }

    public void HanldeApplicationFocused()
    {
        if (dataPrivacyPageOpened) Outside.DataPrivacy.RefreshRemoteSettings();
        dataPrivacyPageOpened = false;
    }

    internal async Task FetchDataPrivacyUrlAsync(IDataPrivacy service)
    {
        if (DataPrivacyUrl == "")
        {
            // Either callback ends the wait. A failure gives null, which the address check below
            // turns down: no event is sent, DataPrivacyUrl stays empty, and a later call fetches
            // again.
            var answer = new TaskCompletionSource<string?>();
            service.FetchPageAddress(address => answer.TrySetResult(address), _ => answer.TrySetResult(null));

            // The address comes from outside, and a desktop's opener would also start files and programs.
            if (!Uri.TryCreate(await answer.Task, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https")) return;
            DataPrivacyUrl = page.AbsoluteUri;
        }
        onDataPrivacyUrlFetched.OnNext(default);
    }
}
