using Device;

namespace Corvaly;

public interface IGFRequester
{
    /// <summary>True when the user went to review.</summary>
    Task<bool> RequestAsync();
}

public interface GFIReviewRequester : IGFRequester
{
    string AppIconTextureAddress { set; }
}

/// <summary>Asks for a review with the store's own sheet where there is one, else with a dialog that leads to the store.</summary>
public sealed class ReviewRequester : GFIReviewRequester
{
    public GFINativeReviewRequesterImpl NativeReviewRequesterImpl { get; } = new GFNativeReviewRequesterImplAndroid();
    public IIconTextureLoader IconTextureLoader { get; } = new GFAppIconTextureLoader();
    public string AppIconTextureAddress { set => IconTextureLoader.IconTextureAddress = value; }

    /// <summary>The store's sheet never tells what the user did, so it answers false.</summary>
    public async Task<bool> RequestAsync()
    {
        if (!NativeReviewRequesterImpl.IsSupportedNativeReviewView()) return await ShowReviewDialog();
        NativeReviewRequesterImpl.ShowNativeReviewView();
        return false;
    }

    public async Task<bool> ShowReviewDialog()
    {
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<GFReviewDialog>() is not { } dialog) return false;
        var answer = dialog.AskAsync(IconTextureLoader, dialog.OnReviewClickedAsObservable().Select(_ => true));
        dialog.OnReviewClickedAsObservable()
            .Subscribe(_ => Phone.Opener.Open(ServiceLocator.Get<ApplicationService>().GetReviewStoreUrl()))
            .AddTo(dialog);
        return await answer;
    }

    public bool IsLegalReviewRequest() => true;
}
