namespace Corvaly;

/// <summary>The switch for the collection of personal data, with links to the pages about it.</summary>
public sealed class PrivacySettingsDialog : Dialog
{
    internal Button closeButton = null!, optOutPageButton = null!, privacyPolicyButton = null!;
    internal ToggleButton personalDataToggleButton = null!;

    public bool IsOptOutButtonEnabled { get => optOutPageButton.Interactable; set => optOutPageButton.Interactable = value; }

    /// <summary>Changing it is reported like the user's own switching.</summary>
    public bool IsPersonalDataCollectable { get => personalDataToggleButton.IsOn; set => personalDataToggleButton.IsOn = value; }

    public Observable<Unit> OnOptOutPageRequestedAsObservable() => optOutPageButton.Clicked;

    public Observable<Unit> OnPrivacyPolicyPageRequestedAsObservable() => privacyPolicyButton.Clicked;

    public Observable<bool> OnPolicyChangingRequestedAsObservable() => personalDataToggleButton.OnClickAsObservable();

    protected override void OnCreate()
    {
        base.OnCreate();
        IsOptOutButtonEnabled = false;
        OnClickWhileShowing(closeButton, Close);
    }
}
