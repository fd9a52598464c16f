/*
 * Builds the reward cards and lays them out in rows. Each kind starts from Blank, which puts the
 * button component on a pressable face, then hangs its pictures on the card and calls Reset. Wing
 * and Vehicle share ModelCard and also take a place or a stand from the studio. Three repeats a
 * kind for one row, and Row adds a CentredRow that keeps setting the X of the cards while their Y
 * stays free for slides.
 */
using App;

namespace Content;

/// <summary>The cards of the result screen. Each starts hidden, below its place in a row of three.</summary>
static class RewardCards
{
    public const int RowLength = 3;

    /// <summary>
    /// Heights count upwards from the middle of the card, so the video mark at -158 lies near its
    /// foot.
    /// </summary>
    const float Gap = 32, PictureY = 58, PictureSize = 290, MarkY = -158;
    const int ModelPixels = 384;

    public static readonly Vector2 Size = new(320, 490);

    /// <summary>Centres however many of the cards are switched on, and leaves each free to slide.</summary>
    public static UiRect Row(string name, IEnumerable<VideoAdButton> cards) =>
        Ui.Box(name, Screen.Width, Size.Y).With(new CentredRow()).Holding(cards.Select(card => card.Object));

    /// <summary>
    /// Calls build anew for each slot, so no two slots share a card. The names count from 1:
    /// "Wing1" to "Wing3".
    /// </summary>
    public static List<T> Three<T>(string name, Func<T> build) where T : Component =>
        [.. Enumerable.Range(1, RowLength).Select(slot => build().Named($"{name}{slot}"))];

    public static PrizeItemButton Prize()
    {
        var card = Blank(new PrizeItemButton(), Palette.Gold);
        // The card component sits on the face's own object, so this is the face that Blank made.
        card.prizeItemBG = card.Object.Get<Image>();
        card.Holding(
            Sample().Sized(260, 260).At(0, PictureY - 14),
            card.text = Caption("REWARD_NEW", Palette.Yellow),
            RewardWidgets.VideoMark().At(0, MarkY),
            Check(),
            BackFace(card),
            card.flashImage = Flash().Hidden());
        card.Reset();
        return card;
    }

    public static GaugeItemButton Wing(RewardStudio studio)
    {
        var card = ModelCard(ButtonType.KiteGaugeReward, Palette.Azure);
        (card.modelGeneratePos, card.renderTextureSize) = (studio.NextPlace(), (ModelPixels, ModelPixels));
        return card;
    }

    public static GaugeItemButton Vehicle(RewardStudio studio)
    {
        var card = ModelCard(ButtonType.BrumbleGaugeReward, Palette.Teal);
        // The stand is given the card's camera view, so ModelCard has to run first.
        card.rewardBrumbleModel = studio.VehicleStand(card.rawImage, ModelPixels);
        return card;
    }

    /// <summary>A slot of the <see cref="RewardView"/>.</summary>
    public static KiteRewardButton Flat()
    {
        var card = Blank(new KiteRewardButton { type = ButtonType.Reward }, Palette.Azure, inPlace: true);
        card.Holding(card.image = Sample(), card.buttonImage = RewardWidgets.VideoMark().At(0, MarkY), Check());
        card.Reset();
        card.baseCard = card.Object.Get<Image>();
        // On the same object as the button, where the panel in ResultScreens looks it up.
        return card.With(new KiteRewardView { item = card.image, rewardButton = card }).Hidden();
    }

    static GaugeItemButton ModelCard(ButtonType type, Colour colour)
    {
        var card = Blank(new GaugeItemButton(), colour);
        // The flat sample starts hidden, as the camera view takes its place. That view is a square
        // as wide as the card.
        card.Holding(
            Sample().Hidden(),
            card.rawImage = Ui.CameraView(Size.X, Size.X).At(0, PictureY - 14),
            Caption("REWARD_NEW", Palette.Yellow),
            RewardWidgets.VideoMark().At(0, MarkY),
            Check(),
            Flash().With(new CanvasGroup()));
        card.Reset();
        // Set after Reset, so that the caller's type stands whatever Reset does.
        card.type = type;
        return card;
    }

    /// <param name="inPlace">Rests where it shows, for a row whose panel slides the whole row in; else one slide below.</param>
    static T Blank<T>(T card, Colour colour, bool inPlace = false) where T : VideoAdButton
    {
        var face = Face(colour);
        var button = Ui.Pressable(face).Sounding(BtnSEType.Tap);
        // In place, the card starts transparent where it will stay, since its row does the
        // travelling. Otherwise the card itself waits below its place.
        if (inPlace) button.With(new CanvasGroup { Alpha = 0 }).Resting(0, 0);
        else button.Lowered(0, 0);
        // Taps are not caught until something switches this on.
        face.CatchesHits = false;
        return face.Object.Add(card);
    }

    /// <summary>Drawn mirrored, so that it reads rightly once the card has turned.</summary>
    static Image BackFace(PrizeItemButton card)
    {
        const float VariantX = 72, VariantY = -34, Variant = 136;
        var back = card.colorVariationBG = Face(Palette.Purple).Named("Back").With(new CanvasGroup { Alpha = 0 });
        // Half a turn here and half a turn of the card add up to a full one.
        back.Object.LocalEuler = new(0, 180, 0);
        // The plus marks sit at the outer upper corners of the two variants: a picture 136 wide at
        // x 72 ends at 140, and its mark is centred at 114.
        return back.Holding(
            card.textBack = Caption("REWARD_MORE_COLOURS", Palette.White),
            card.originPrizeTexture = Ui.Picture(null, 120, 120).At(0, 96),
            card.colorVariationPrize1 = Ui.Picture(null, Variant, Variant).At(-VariantX, VariantY),
            card.colorVariationPrize2 = Ui.Picture(null, Variant, Variant).At(VariantX, VariantY),
            card.originChecked = Mark("check", Palette.Go).At(62, 122),
            card.colorVariation1Plus = Mark("plus", Palette.Prize).At(-VariantX - 42, VariantY + 58),
            card.colorVariation2Plus = Mark("plus", Palette.Prize).At(VariantX + 42, VariantY + 58),
            card.adButtonBack = RewardWidgets.VideoMark().At(0, MarkY).Hidden(),
            card.checkBack = Check());

        static Image Mark(string icon, Colour colour) => Ui.Picture(RewardArt.Stamp(icon, colour), 54, 54);
    }

    /// <summary>
    /// The sunburst centre is 490 / 2 - 58 + 14 = 201 below the top, or 44 above the middle, the
    /// height at which Prize and ModelCard put their pictures.
    /// </summary>
    static Image Face(Colour colour) => Ui.Picture(RewardArt.Card(Size, colour, focusY: Size.Y / 2 - PictureY + 14), Size.X, Size.Y);

    static Image Sample() => Ui.Picture(null, PictureSize, PictureSize).Named(VideoAdButton.SampleName).At(0, PictureY);

    static Image Caption(string key, Colour colour) =>
        Ui.Picture(Art.Lettering(() => Ui.TextOf(key), 270, 60, colour), 270, 60).Named("Caption").At(0, 192);

    static Image Check() => RewardWidgets.Check(150).At(0, MarkY + 8);

    static Image Flash() =>
        Ui.Picture(Art.Panel(Palette.White, RewardArt.CardRadius), 0, 0).Named(GaugeItemButton.FlashName).Stretched();

    sealed class CentredRow : Component
    {
        protected override void OnLateFrame()
        {
            // The first loop counts the active cards and the second places that many from the
            // front, so the active cards have to come first among the children.
            var shown = 0;
            for (var i = 0; i < Object.Children.Count; i++) shown += Object.Children[i].Active ? 1 : 0;
            for (var i = 0; i < shown; i++)
            {
                var card = Object.Children[i].UiRect;
                // One step is 320 + 32 = 352: three cards stand at -352, 0 and 352, two at -176
                // and 176, and a single one at 0. Replacing X alone leaves a running slide in Y
                // undisturbed.
                card.AnchoredPosition = card.AnchoredPosition with { X = (i - (shown - 1) / 2f) * (Size.X + Gap) };
            }
        }
    }
}
