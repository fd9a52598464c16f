/*
 * Passes the user's choice to subscribers and then closes; the back key and outside touches are
 * switched off, leaving the two answer buttons.
 */
namespace Corvaly;

/// <summary>The consent question. Only an answer closes it.</summary>
public sealed class GDPRDialog : Dialog
{
    internal Button consentButton = null!, dontConsentButton = null!, privacyPolicyButton = null!;

    readonly Subject<bool> onConsentClicked = new();

    /// <summary>The answer, just before the dialog starts closing.</summary>
    public Observable<bool> OnConsentClickedAsObservable() => onConsentClicked;

    public Observable<Unit> OnPrivacyPolicyClickedAsObservable() => privacyPolicyButton.Clicked;

    public void OnConsent() => Answer(true);

    public void OnDontConsent() => Answer(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        IsOutsideTouchCloseEnabled = IsAndroidBackKeyEnabled = false;
        OnClickWhileShowing(consentButton, OnConsent);
        OnClickWhileShowing(dontConsentButton, OnDontConsent);
    }

    void Answer(bool consents)
    {
        // Must come before Close: DialogConfirmer keeps the first answer, and its handler for
        // closing would otherwise record a no for a user who consented.
        onConsentClicked.OnNext(consents);
        Close();
    }
}
