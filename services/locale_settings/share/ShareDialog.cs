/*
 * Shows a message to share and passes it to the platform when a share button is clicked. Setting
 * ShareMessage fills in the description and starts loading the picture, while SetShareButtons asks
 * the button group for its buttons. A click runs OnShareSelectedAsync, which tries Share and, if
 * that did not succeed, looks up a text for the result and shows it in a MessageDialog. The
 * message has to be set before a click can share anything.
 */
using static Corvaly.ShareDialogConstants;

namespace Corvaly;

/// <summary>Shares a message with its picture. Of its buttons only the one for the phone's own sheet does anything.</summary>
public sealed class ShareDialog : Dialog
{
    internal ShareButtonGroup shareButtonGroup = null!;
    internal Text titleText = null!, descriptionText = null!;
    internal SceneObject contents = null!;
    internal Template thumbnailViewTemplate = null!;

    ThumbnailView? thumbnailView;

    public ShareMessage? ShareMessage
    {
        get;
        set
        {
            field = value;
            // Null only takes the message away from sharing; the description and picture on
            // display stay as they are. Otherwise the setter returns without waiting for the
            // picture, whose loading is tied to the dialog's life by DestroyToken.
            if (value is null) return;
            SetDescription(value.Message);
            SetThumbnail(value.ImageFilePath, DestroyToken).Forget();
        }
    }

    public void SetShareButtons(params IEnumerable<ShareType> types)
    {
        foreach (var type in types) shareButtonGroup.AddButton(type);
    }

    public void SetTitle(string? text) => ShowOrHide(titleText, text);

    public void SetDescription(string? text) => ShowOrHide(descriptionText, text);

    protected override void OnCreate()
    {
        base.OnCreate();
        shareButtonGroup.OnSelectedShareButton.Subscribe(type => OnShareSelectedAsync(type).Forget()).AddTo(this);
    }

    /// <summary>
    /// The label's parent is switched rather than the label, so whatever surrounds the text
    /// disappears with it. The label therefore needs a parent, and null or empty text hides it.
    /// </summary>
    static void ShowOrHide(Text label, string? text) =>
        (label.Value, label.Object.Parent!.Active) = (text ?? "", !string.IsNullOrEmpty(text));

    async Task SetThumbnail(string? path, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return;
        if (string.IsNullOrEmpty(path))
        {
            // The field is cleared along with the object, so that the next path instantiates a new
            // view instead of reusing a destroyed one.
            thumbnailView?.Object.Destroy();
            thumbnailView = null;
            return;
        }
        thumbnailView ??= thumbnailViewTemplate.Instantiate(contents).Get<ThumbnailView>();
        await thumbnailView.SetThumbnail(path, cancellation);
    }

    async Task OnShareSelectedAsync(ShareType type)
    {
        var result = Share(type);
        if (result.IsSucceed()) return;
        var language = ServiceLocator.Get<LanguageService>().GetLanguage();
        // Without an entry for this language and result, the lookup gives a default struct whose
        // Title and Message are null, and ShowResultMessageDialog then returns without opening
        // anything.
        await ShowResultMessageDialog(GetShareResultMessage(language, result), DestroyToken);
    }

    /// <summary>
    /// The default result holds ShareType.None, the enum's zero, and so counts as not succeeded.
    /// Twitter gives that, for example, and so does Other while ShareMessage is null.
    /// </summary>
    ShareResult Share(ShareType type) => type == ShareType.Other && ShareByNative() ? ShareResult.CreateNativeShareResult() : default;

    bool ShareByNative()
    {
        if (ShareMessage is not { } message) return false;
        ServiceLocator.Get<NativeService>().Share(message.Message, message.Url, message.ImageFilePath, [message.HashTag], default);
        // True means that the message was handed over; whether the user went on to share it is not
        // known here.
        return true;
    }

    static async Task ShowResultMessageDialog(ShareResultMessage message, CancellationToken cancellation)
    {
        if (string.IsNullOrEmpty(message.Title) && string.IsNullOrEmpty(message.Message)) return;
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<MessageDialog>(null, cancellation) is not { } dialog) return;
        (dialog.RawTitle, dialog.RawMessage) = (message.Title ?? "", message.Message ?? "");
        dialog.Show();
    }
}
