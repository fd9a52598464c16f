/*
 * Presents the terms with a consent button and optional buttons for legal texts. OnCreate blocks
 * the other ways of closing and ties the consent button to OnConsent, whose signal
 * AgreementConfirmer turns into its answer. The legal buttons do nothing here beyond exposing
 * their clicks to subscribers.
 */
namespace Corvaly;

/// <summary>Asks the user to accept the terms of use. Nothing else closes it.</summary>
public sealed class AgreementDialog : Dialog, IAppIconTextureApplier
{
    internal RawImage iconImage = null!;
    internal Button consentButton = null!;
    /// <summary>
    /// A layout may lack any of these; the matching click stream is then null, so callers must
    /// check before subscribing.
    /// </summary>
    internal Button? termsOfServiceButton, privacyPolicyButton, paymentServicesActButton, specifiedCommercialTransactionActButton;

    readonly Subject<Unit> OnConsentClicked = new();

    public Observable<Unit> OnConsentClickedAsObservable() => OnConsentClicked;

    public Observable<Unit>? OnTermsOfServiceClickedAsObservable() => termsOfServiceButton?.Clicked;

    public Observable<Unit>? OnPrivacyPolicyClickedAsObservable() => privacyPolicyButton?.Clicked;

    public Observable<Unit>? OnPaymentServicesActClickedAsObservable() => paymentServicesActButton?.Clicked;

    public Observable<Unit>? OnSpecifiedCommercialTransactionActClickedAsObservable() =>
        specifiedCommercialTransactionActButton?.Clicked;

    /// <summary>
    /// Null keeps the icon that is already there.
    /// </summary>
    public void ApplyTexture(Texture? texture) => iconImage.Texture = texture ?? iconImage.Texture;

    public void OnConsent()
    {
        // Consent is sent before closing starts, so that a listener has the answer before anything
        // that reacts to the close.
        OnConsentClicked.OnNext(default);
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsOutsideTouchCloseEnabled = IsAndroidBackKeyEnabled = false;
        OnClickWhileShowing(consentButton, OnConsent);
    }
}
