using Device;

namespace Corvaly;

/// <summary>The place of a house ad on a screen. It shows a clip while it is enabled, and a tap opens the app's store page.</summary>
public sealed class ClipVideoAdsView : Component
{
    // The layout of the host's frame pictures, in their pixels.
    const float VideoSlotHeight = 360, VideoSlotRise = 2, LabelDrop = 175, LabelFontSize = 24;
    static readonly Vector2 LabelSize = new(310, 50);

    AdsInfo? adsInfo;
    ClipVideoInfo? video;

    /// <summary>Grows at each clearing, so that a show that is still waiting can tell it has been overtaken.</summary>
    int generation;

    static ClipVideoAdsService Service => ServiceLocator.Get<ClipVideoAdsService>();

    public void Reload()
    {
        Clear();
        ShowAd().Forget();
    }

    protected override void OnFirstFrame() => SetupButton();

    protected override void OnEnabled() => ShowAd().Forget();

    // Destruction comes this way too.
    protected override void OnDisabled() => Clear();

    void SetupButton() => Object.Add<Button>().Clicked.Subscribe(_ => OnClick()).AddTo(this);

    void OnClick()
    {
        if (adsInfo is null || video is null) return;
        Service.SendClickEventLog(adsInfo, video);
        Phone.Opener.Open(adsInfo.GetStoreURL() ?? "");
    }

    async Task ShowAd()
    {
        var (frameImage, videoImage, started) = (AddHiddenImage("frame"), AddHiddenImage("video"), generation);
        var shown = await Service.ShowAd(videoImage, frameImage);
        if (generation != started) return;
        (adsInfo, video) = shown;
        if (adsInfo is null) return;
        videoImage.Object.LocalScale = Vector3.One;
        if (frameImage.Texture is { } frame) PutInFrame(videoImage, frameImage, frame, adsInfo.AppName);
    }

    void PutInFrame(RawImage videoImage, RawImage frameImage, Texture frame, string? appName)
    {
        var (clip, unitsPerPixel) = (videoImage.Texture!, UiRect.SizeDelta.Y / frame.Height);
        frameImage.Object.LocalScale = Vector3.One;
        videoImage.Object.LocalScale = new((float)clip.Width / frame.Width, (float)clip.Height / frame.Height, 1);
        videoImage.UiRect.AnchoredPosition = new(0, (VideoSlotRise + (VideoSlotHeight - clip.Height) / 2) * unitsPerPixel);
        SceneObject.Spawn("label", Object).With(
            new UiRect { SizeDelta = LabelSize * unitsPerPixel, AnchoredPosition = new(0, -LabelDrop * unitsPerPixel) },
            new Text { Value = appName ?? "", FontSize = (int)(LabelFontSize * unitsPerPixel), Colour = Colour.Black });
        videoImage.Object.SiblingIndex = Object.Children.Count - 1;
    }

    RawImage AddHiddenImage(string name)
    {
        var child = SceneObject.Spawn(name, Object);
        Streach(child.Add<UiRect>());
        child.LocalScale = Vector3.Zero;
        return child.Add<RawImage>();
    }

    static void Streach(UiRect rect) => (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);

    void Clear()
    {
        foreach (var child in Object.Children) child.Destroy();
        (adsInfo, video) = (null, null);
        generation++;
        Service.PrepareAsync().Forget();
    }
}
