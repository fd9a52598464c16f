namespace Corvaly;

/// <summary>Carries out what one opening of the privacy settings dialog asks for.</summary>
public interface IPrivacySettingsHandler
{
    bool IsOptOutPersonalData { get; }
    bool IsPersoanlDataPolicyChanged { get; }

    Task FetchDataPrivacyUrlAsync();

    void HandleDataPrivacyPageURL();

    void HandleVeldtPrivacyPolicyURL();

    void HandlePersoanlDataCollectionPolicy(bool enabled);

    void HanldeApplicationFocused();

    /// <summary>Replays to late subscribers.</summary>
    Observable<Unit> OnDataPrivacyUrlFetchedAsObservable();

    Observable<Unit> OnDataPrivacyPageOpenedAsObservable();
}
