/*
 * Turns button presses into streams, so the dialog itself stores no answer and opens no page.
 * OnCreate wires the page buttons and the switch to public click methods, these push into
 * subjects, and PrivacySettingsConfirmer subscribes to the subjects and calls its handler.
 */
namespace Corvaly;

/// <summary>The switch for the collection of personal data, with links to the pages about it.</summary>
public sealed class PrivacySettingsDialog : Dialog
{
    internal Button closeButton = null!, optOutPageButton = null!, privacyPolicyButton = null!;
    internal ToggleButton personalDataToggleButton = null!;

    /// <summary>
    /// A subject does not replay, so a press or change made before the confirmer subscribes reaches
    /// nobody.
    /// </summary>
    readonly Subject<Unit> onOptOutPageRequested = new(), onPrivacyPageRequested = new();
    readonly Subject<bool> onPolicyChangingRequested = new();

    public bool IsOptOutButtonEnabled { get => optOutPageButton.Interactable; set => optOutPageButton.Interactable = value; }

    /// <summary>Changing it is reported like the user's own switching.</summary>
    public bool IsPersonalDataCollectable { get => personalDataToggleButton.IsOn; set => personalDataToggleButton.IsOn = value; }

    public Observable<Unit> OnOptOutPageRequestedAsObservable() => onOptOutPageRequested;

    public Observable<Unit> OnPrivacyPolicyPageRequestedAsObservable() => onPrivacyPageRequested;

    public Observable<bool> OnPolicyChangingRequestedAsObservable() => onPolicyChangingRequested;

    public void OnOptOutPageButtonClicked() => onOptOutPageRequested.OnNext(default);

    public void OnPrivacyPageButtonClicked() => onPrivacyPageRequested.OnNext(default);

    /// <summary>
    /// True means that collection is allowed, the inverse of the handler's IsOptOutPersonalData.
    /// </summary>
    public void OnPersonalDataToggleButtonClicked(bool isOn) => onPolicyChangingRequested.OnNext(isOn);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Off until the handler has fetched the page's address. This has to precede the
        // confirmer's subscription, whose replayed signal may enable the button at once.
        IsOptOutButtonEnabled = false;
        OnClickWhileShowing(closeButton, Close);
        optOutPageButton.Clicked.Subscribe(_ => OnOptOutPageButtonClicked()).AddTo(this);
        privacyPolicyButton.Clicked.Subscribe(_ => OnPrivacyPageButtonClicked()).AddTo(this);
        personalDataToggleButton.OnClickAsObservable().Subscribe(OnPersonalDataToggleButtonClicked).AddTo(this);
    }
}
