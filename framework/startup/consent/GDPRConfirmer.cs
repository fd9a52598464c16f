/*
 * Connects the consent dialog's buttons to the awaited answer and to the privacy policy page.
 */
namespace Corvaly;

/// <summary>Asks the consent question in a <see cref="GDPRDialog"/>.</summary>
public sealed class GDPRConfirmer : DialogConfirmer<GDPRDialog>, IGDPRConfirmer
{
    /// <summary>
    /// A dialog that closes unanswered counts as a no, unlike the base class's yes.
    /// </summary>
    protected override bool AnswerWhenClosed => false;

    public void OnPrivacyPolicyClicked() => ServiceLocator.Get<PrivacySettingsService>().OpenPrivacyPolicyPage();

    protected override void Prepare(GDPRDialog dialog, Action<bool> answer)
    {
        dialog.OnConsentClickedAsObservable().Subscribe(answer).AddTo(dialog);
        dialog.OnPrivacyPolicyClickedAsObservable().Subscribe(_ => OnPrivacyPolicyClicked()).AddTo(dialog);
    }
}
