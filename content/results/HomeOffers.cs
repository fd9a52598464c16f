/*
 * Builds a card that shows samples of several rewards, and a dialog with a live view of one. Card
 * sets up a camera in a booth of the studio, gives the button one Look per reward type, and then
 * hangs on it the pictures named by that class's constants. Surprise returns a template whose
 * dialog carries a camera of its own, aimed at the studio's surprise booth.
 */
using App;

namespace Content;

/// <summary>What the home screen offers for a video: the card at its side, and the full-screen surprise.</summary>
static class HomeOffers
{
    const float CardY = -230, PictureY = 44;
    const int CardPixels = 320;

    static readonly Vector2 cardSize = new(286, 370);
    /// <summary>
    /// The customizer sits on the figure and points at that figure's own parts, so each dancer
    /// built from the template restyles itself.
    /// </summary>
    static readonly Template dancer = new(() =>
    {
        var figure = DriverFigure.Standing(FigureCharts.Dance);
        var (custom, body) = (figure.Get<CharacterCustom>(), figure.GetInTree<MeshRenderer>());
        return figure.With(new SampleModelCustomize { custom = custom, sampleModelRenderer = body });
    });

    /// <summary>It waits beyond the left edge of the screen, with its own right edge for a pivot.</summary>
    public static HomeSurpriseRewardButton Card(RewardStudio studio)
    {
        // Made before the card because it is used three times: as the card's camera, as a child of
        // the booth, and as the pose for the PrizeBrumble look.
        var camera = RewardStudio.VehicleCamera();
        var card = Ui.Element("HomeCard", new HomeSurpriseRewardButton
        {
            sampleModelCamera = camera,
            sampleModelParent = studio.Booth("HomeCard").Holding(camera).AddChild("Stand"),
            modelRenderTexture = camera.Target = new(CardPixels, CardPixels),
            danceSampleModel = dancer,
            buttonDataList =
            [
                Look(ButtonType.Reward, Palette.Azure, 230),
                Look(ButtonType.PrizeItem, Palette.Gold, 210),
                Look(ButtonType.PrizeCharacter, Palette.Coral, 220),
                Look(ButtonType.PrizeBrumble, Palette.Teal, 260, camera),
                Look(ButtonType.PrizeDance, Palette.Purple, 260, RewardStudio.CameraOn(new(0, 1.3f, 0), pitch: 8, distance: 6.3f)),
            ],
        });
        // At x 0 the right edge of the card touches the left edge of the screen; x 286, the card's
        // width, would show it whole.
        card.Sized(cardSize.X, cardSize.Y).At(Anchor.Left, 0, CardY).UiRect.Pivot = Anchor.Right;

        var face = Ui.Picture(null, 0, 0).Named(HomeSurpriseRewardButton.CardName).Stretched().CatchingHits();
        var rays = RewardWidgets.Rays(262, Palette.White, card.opacity).At(0, PictureY);
        (card.smallLight, card.bigLight) = (rays.smallLight, rays.bigLight);
        card.Object.Add(new Button { TargetGraphic = face, Squashes = true }).Sounding(BtnSEType.Tap);
        card.Holding(
            face,
            rays,
            Ui.Picture(null, 0, 0).Named(HomeSurpriseRewardButton.SampleImageName).At(0, PictureY),
            Ui.CameraView(0, 0).Named(HomeSurpriseRewardButton.SampleRawImageName).At(0, PictureY),
            RewardWidgets.VideoMark(232, 88).At(0, -108),
            Ui.Icon("gift", 96).At(Anchor.TopLeft, 22, -16).Turned(14),
            RewardWidgets.Check(140).At(0, -100));
        // Called once the children hang on the card. Keep a new child above this call.
        card.Reset();
        return card.Hidden();
    }

    public static Template Surprise() => Dialogs.Custom<SurpriseRewardDialog>(dialog =>
    {
        const float ViewY = 170;
        var size = new Vector2(1000, 1560);

        // The camera hangs from the dialog's root, which lies at the middle of the screen.
        var booth = RewardStudio.SurpriseBooth - new Vector3(Screen.Size / 2, 0);
        dialog.sampleCamera = RewardStudio.CameraOn(booth, pitch: 14, distance: 7.8f);
        dialog.Holding(dialog.sampleCamera);

        dialog.rewardButton = Ui.Button("REWARD_GET_IT", Palette.Prize, "video", 640, 170).Sounding(BtnSEType.Tap).At(0, -420)
            .Holding(RewardWidgets.Check(190).At(Anchor.Right, -30, 10)).Object.Add<VideoAdButton>();
        dialog.rewardButton.Reset();
        // The sunburst centre is 1560 / 2 - 170 = 610 below the top of the card, which is the
        // point 170 above its middle where the rays and the camera view sit. The confetti is
        // masked to the face, with Art.Edge more left free on one side for the card's lower rim.
        return Ui.Picture(RewardArt.Card(size, Palette.Purple, size.Y / 2 - ViewY), size.X, size.Y).CatchingHits().Holding(
            Ui.Group("Window", PaperConfetti.Falling()).Stretched(14, 14, 14, 14 + Art.Edge).With(new Mask()),
            RewardWidgets.Rays(960, Palette.Lemon, 0.45f).At(0, ViewY),
            dialog.sampleImage = Ui.CameraView(SurpriseRewardDialog.SampleWidth, SurpriseRewardDialog.SampleHeight).At(0, ViewY),
            RewardWidgets.Heading("REWARD_SURPRISE", Palette.Magenta, "gift").At(Anchor.Top, 0, -30),
            dialog.rewardButton,
            dialog.closeButton = Ui.Button("REWARD_NO_THANKS", Palette.Quiet, width: 460, height: 120).Named("Decline").At(0, -630));
    });

    /// <summary>
    /// Takes the view's pose as plain numbers, so a camera passed here only serves to work out a
    /// position and angles; without one both are default. The sunburst lies 370 / 2 - 44 = 141
    /// below the top, behind the middle of the picture.
    /// </summary>
    static HomeSurpriseRewardButtonData Look(ButtonType type, Colour colour, float sampleSize, Camera? view = null) => new(
        type, RewardArt.Card(cardSize, colour, cardSize.Y / 2 - PictureY), sampleSize,
        view?.Object.LocalPosition ?? default, view?.Object.LocalEuler ?? default);
}
