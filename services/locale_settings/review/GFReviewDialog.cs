/*
 * Offers a review and reports only a yes: OK emits the review event and closes, while the other
 * two buttons just close. ReviewRequester listens to that event to open the store page.
 */
namespace Corvaly;

/// <summary>Invites the user to review the game in the store.</summary>
public sealed class GFReviewDialog : Dialog, IAppIconTextureApplier
{
    internal RawImage iconImage = null!;
    internal Button okButton = null!, cancelButton = null!, closeButton = null!;

    readonly Subject<Unit> OnReviewClicked = new();

    public Observable<Unit> OnReviewClickedAsObservable() => OnReviewClicked;

    /// <summary>
    /// A null texture leaves the present icon in place.
    /// </summary>
    public void ApplyTexture(Texture? texture) => iconImage.Texture = texture ?? iconImage.Texture;

    public void OnOpenReviewUrl()
    {
        OnReviewClicked.OnNext(default);
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClickWhileShowing(okButton, OnOpenReviewUrl);
        OnClickWhileShowing(cancelButton, Close);
        OnClickWhileShowing(closeButton, Close);
    }
}
