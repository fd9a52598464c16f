namespace Corvaly;

/// <summary>Says that the app must be updated. It stays on screen, also after OK.</summary>
public sealed class AppUpdateDialog : MessageDialog, IAppIconTextureApplier
{
    internal RawImage iconImage = null!;

    public Observable<Unit> OnOkButtonClickedAsObservable() => okButton.Clicked;

    public void ApplyTexture(Texture? texture) => iconImage.Texture = texture ?? iconImage.Texture;

    protected override void OnCreate()
    {
        IsOutsideTouchCloseEnabled = IsAndroidBackKeyEnabled = false;
        base.OnCreate();
    }

    protected override void OnOkButtonClicked() => OnDecided(true);
}
