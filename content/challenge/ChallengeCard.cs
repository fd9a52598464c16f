/*
 * Builds the card's tree of pictures, labels and buttons around one ChallengeRaceStageButton.
 * Build makes that component first and passes it to a helper for each section, which stores the
 * widgets it creates in the component's fields. Texts and pictures that depend on the race start
 * empty here and are reached through those fields, so a widget that isn't stored there can't be
 * filled in that way.
 */
using App;

namespace Content;

/// <summary>The card of a challenge race, from top to bottom: course, rivals, times and prize, and the way to play it.</summary>
static class ChallengeCard
{
    /// <summary>A card and the room beside it, into which it grows when it has the focus.</summary>
    public const float PageWidth = 820;

    /// <summary>
    /// Inner leaves 30 units at either side of the card. Two boxes of 320 with the same margins
    /// leave 20 between them.
    /// </summary>
    const float Width = 720, Height = 1340, Inner = 660, PictureHeight = 500, BoxHeight = 250, BoxWidth = 320;

    public static Template Template { get; } = new(Build);

    /// <summary>
    /// The outer element is 820 wide and the visible card 720, so the card can grow to about 1.13
    /// times its size before it reaches the next page.
    /// </summary>
    static SceneObject Build()
    {
        var card = Ui.Element("Race", new ChallengeRaceStageButton()).Sized(PageWidth, Height);
        // Offsets from the top are negative. The course runs from 30 to 530 units down, and the
        // rivals start at 550. The play box and the lock caption take nearly the same place at the
        // bottom, as alternatives.
        return card.Holding(card.stageBase = Ui.Card(Width, Height).Holding(
            Course(card).Docked(Anchor.Top, 0, -30),
            Ui.Picture(Art.Disc(Palette.Prize), 150, 150).At(Anchor.TopLeft, 70, -70)
                .Holding(card.stageLevel = Ui.Label("", 80).Sized(110, 100).At(0, 6)),
            Rivals(card).Docked(Anchor.Top, 0, -PictureHeight - 50),
            Times(card).Docked(Anchor.BottomLeft, 30, 250),
            Prize(card).Docked(Anchor.BottomRight, -30, 250),
            card.playButton = Play(card).Docked(Anchor.Bottom, 0, 66),
            card.unlockTextBase = LockCaption(card).Docked(Anchor.Bottom, 0, 76)));
    }

    static Image Box(float width, float height, Colour? colour = null) =>
        Ui.Picture(Art.Panel(colour ?? Palette.Cloud), width, height);

    static Text Bold(Text text)
    {
        text.IsBold = true;
        return text;
    }

    /// <summary>
    /// The order of children is the order of layers: street picture, live camera view, then the
    /// dimmer with its lock. The street picture is a square of 660 in a window 500 high, so the
    /// mask cuts 160 units off its height. The white frame stays outside the mask, which would
    /// otherwise clip the 18 units by which it overhangs.
    /// </summary>
    static UiRect Course(ChallengeRaceStageButton card) => Ui.Box("Course", Inner, PictureHeight).Holding(
        Box(0, 0, Palette.Ice).Stretched().With(new Mask()).Holding(
            card.streetView = Ui.Picture(null, Inner, Inner),
            card.sampleImage = Ui.CameraView(0, 0).Stretched(),
            card.disableButton = Ui.Dimmer(0.55f).Holding(
                Ui.Icon("lock", 200).At(0, 60),
                Ui.Caption("HOME_LEVEL", 64).Aligned(Anchor.Right).Sized(260, 84).At(-90, -110),
                card.levelText = Ui.Label("", 84).Aligned(Anchor.Left).Coloured(Palette.Yellow).Sized(140, 100).At(126, -106))),

        // A mask's corners are square.
        Ui.Picture(Art.Frame(Palette.White, radius: 52, width: 20), 0, 0).Stretched(-18));

    static Image Rivals(ChallengeRaceStageButton card)
    {
        const float LineHeight = 76;
        // The height is fixed for three lines: 3 * 76 + 36 = 264.
        var box = Box(Inner, 3 * LineHeight + 36);
        for (var rank = 1; rank <= ChallengeRankingFrameList.Places; rank++)
        {
            // Rank 1 lies at 76, rank 2 at 0 and rank 3 at -76. A fourth would lie at -152,
            // outside the box, so a change of Places needs a new height and a new middle.
            var y = (2 - rank) * LineHeight;
            // Names are added in rank order, so index 0 belongs to rank 1.
            card.nameList.Add(Bold(Ui.Plain("", 46)).Aligned(Anchor.Left).Sized(310, 60).Docked(Anchor.Left, 108, y));
            box.Holding(Ui.Picture(RankMedals.Race.Find($"{rank}"), 68, 68).Docked(Anchor.Left, 22, y), card.nameList[^1]);
        }
        return box.Holding(card.rankingButton = HomeScreen.Tile("CHALLENGE_RANKING", "crown", Palette.Purple)
            .With(new ChallengeStageRankingButton()).Docked(Anchor.Right, -28));
    }

    static Image Times(ChallengeRaceStageButton card) => Box(BoxWidth, BoxHeight).Holding(
        Time("CHALLENGE_TARGET", "flag", Palette.Red, out card.targetTime).At(0, 58),
        Time("CHALLENGE_BEST", "clock", Palette.Blue, out card.bestTime).At(0, -58));

    /// <summary>
    /// The text starts empty and is handed back through the out parameter, so that one layout
    /// serves both the target time and the best time.
    /// </summary>
    static UiRect Time(string key, string icon, Colour colour, out Text time) => Ui.Box(key, BoxWidth, 110).Holding(
        Ui.Icon(icon, 76).Docked(Anchor.Left, 22),
        Ui.Localize(Bold(Ui.Plain("", 30)), key).Aligned(Anchor.Left).Coloured(Palette.Slate)
            .Sized(190, 38).Docked(Anchor.Left, 114, 30),
        time = Bold(Ui.Plain("", 58)).Aligned(Anchor.Left).Coloured(colour).Sized(190, 72).Docked(Anchor.Left, 114, -18));

    /// <summary>
    /// Label and tick share the top left corner, and the tick comes last so that it lies on top.
    /// </summary>
    static Image Prize(ChallengeRaceStageButton card) => Box(BoxWidth, BoxHeight, Palette.Lemon).Holding(
        Ui.Icon("rays", BoxHeight),
        card.itemImage = Ui.Picture(null, 200, 200).At(14, -10),
        card.rewardLabel = Box(150, 52, Palette.Stop).Docked(Anchor.TopLeft, -6, 6).Turned(6)
            .Holding(Ui.Caption("CHALLENGE_PRIZE", 32).Stretched(12, 12, 2, 2)),
        card.check = RewardWidgets.Check(90).Docked(Anchor.TopLeft, -4, 6));

    /// <summary>
    /// Both buttons lie at the middle of the same box, and nothing here hides either. Each also
    /// hands out its caption picture, which the card needs for tinting.
    /// </summary>
    static UiRect Play(ChallengeRaceStageButton card) => Ui.Box("Play", 560, 150).Holding(
        card.noVideoButton = PlayButton("CHALLENGE_START", Palette.Go, Ui.Icon("play", 90), out card.start),
        card.videoButton = PlayButton("CHALLENGE_RETRY", Palette.Prize, card.adVideoImage = Ui.Icon("video", 96), out card.adStart));

    /// <summary>Its face is white under a tint and its caption is a picture, so that the card can turn both grey.</summary>
    static Button PlayButton(string key, Colour colour, Image icon, out Image caption) =>
        Ui.Pressable(Ui.Picture(Art.Pill(Palette.White), 560, 150).Coloured(colour).Named(key).Holding(
            icon.Docked(Anchor.Left, 48, Art.Edge / 2),
            caption = Ui.Picture(Art.Lettering(() => Ui.TextOf(key), 360, 86), 360, 86).At(46, Art.Edge / 2))).Sounding(BtnSEType.Tap);

    /// <summary>
    /// Only the level number is stored apart; the words around it are a fixed caption.
    /// </summary>
    static Image LockCaption(ChallengeRaceStageButton card) => Ui.Picture(Art.Panel(Palette.Steel, 64), Inner, 128).Holding(
        Ui.Caption("CHALLENGE_OPENS_AT", 48).Sized(470, 70).At(-56, 0),
        Ui.Picture(Art.Disc(Palette.Purple), 104, 104).Docked(Anchor.Right, -14)
            .Holding(card.unlockLevelText = Ui.Label("", 52).Sized(76, 66).At(0, 4)));
}
