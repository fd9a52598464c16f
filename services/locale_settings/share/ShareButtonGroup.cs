/*
 * Makes share buttons out of templates and merges their clicks into one stream of ShareType.
 * AddButton maps the requested ShareType to a ButtonType, copies the matching template and records
 * the copy in ShareButtons. A click maps the button's type back and emits it on
 * OnSelectedShareButton, to which ShareDialog subscribes.
 */
using static Corvaly.ShareDialogConstants;

namespace Corvaly;

/// <summary>One button for each way to share, made on request.</summary>
public sealed class ShareButtonGroup : Component
{
    public enum ButtonType { Facebook, Twitter, Instagram, Weibo, iOS, Android }

    public sealed record ShareButtonKeyValue(ButtonType buttonType, Button button);

    /// <summary>The buttons are hidden originals, which are copied.</summary>
    internal ShareButtonKeyValue[] shareButtonTemplates = [];

    readonly List<ShareButtonKeyValue> ShareButtons = [];
    readonly Subject<ShareType> onSelectedShareButtonSubject = new();

    public Observable<ShareType> OnSelectedShareButton => onSelectedShareButtonSubject;

    /// <summary>None for <see cref="ShareType.None"/>.</summary>
    public static ButtonType? ShareTypeToButtonType(ShareType type) => type switch
    {
        ShareType.Facebook => ButtonType.Facebook,
        ShareType.Twitter => ButtonType.Twitter,
        ShareType.Instagram => ButtonType.Instagram,
        ShareType.Weibo => ButtonType.Weibo,
        ShareType.Other => ButtonType.Android,
        _ => null,
    };

    /// <summary>
    /// Not an exact inverse of ShareTypeToButtonType: iOS and Android both give Other, but Other
    /// gives Android. An iOS button therefore comes only from asking for that ButtonType directly,
    /// and its click still arrives as Other.
    /// </summary>
    public static ShareType ButtonTypeToShareType(ButtonType type) => type switch
    {
        ButtonType.Facebook => ShareType.Facebook,
        ButtonType.Twitter => ShareType.Twitter,
        ButtonType.Instagram => ShareType.Instagram,
        ButtonType.Weibo => ShareType.Weibo,
        _ => ShareType.Other,
    };

    public bool IsExistButton(ButtonType type) => ShareButtons.Exists(made => made.buttonType == type);

    public void AddButton(ShareType type)
    {
        if (ShareTypeToButtonType(type) is { } buttonType) AddButton(buttonType);
    }

    public void AddButton(ButtonType type)
    {
        // A type that already has its button, or that has no template, adds nothing, so repeated
        // requests do not produce duplicates.
        if (IsExistButton(type) || shareButtonTemplates.FirstOrDefault(pair => pair.buttonType == type) is not { } template) return;
        var button = template.button.Copy(Object);
        // The copy comes from a hidden original and has to be switched on to be seen.
        button.Object.Active = true;
        button.Clicked.Subscribe(_ => onSelectedShareButtonSubject.OnNext(ButtonTypeToShareType(type))).AddTo(this);
        ShareButtons.Add(new(type, button));
    }
}
