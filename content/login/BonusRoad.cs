/*
 * Builds the scrolling road of the login bonus dialog and hands the dialog its parts. Build fills
 * in the dialog's positions, timings and card template, then returns the root that holds the road,
 * cards, flag and car. Scenery draws the road once for the number of days, while Card is passed on
 * as a template for the dialog's cards. All of them measure from the bottom left with the same
 * constants, so a stop, its sign and its card stay in line only while they share FirstStop and
 * DayWidth.
 */
using App;

namespace Content;

/// <summary>The login bonus's road, with a stop for each day, and the cards, the car and the flag that the dialog puts on it.</summary>
static class BonusRoad
{
    /// <summary>
    /// Day n stops at FirstStop + (n - 1) * DayWidth: day 1 at 490, day 3 at 1190. The car's start,
    /// a day earlier, is 140.
    /// </summary>
    const float DayWidth = 350, FirstStop = 490, RoadHeight = 150, Verge = 100;
    /// <summary>
    /// A focused card grows by 1.2 to 348 wide, still under DayWidth. Beside a normal card that
    /// leaves 350 - 174 - 145 = 31 between them.
    /// </summary>
    const float CardWidth = 290, CardHeight = 340, CardY = 570;

    /// <summary>Of a picture of the road and of one of the hills, which repeat.</summary>
    const float TileWidth = 600;

    /// <summary>
    /// The loop joins without a jump because in half a second the body makes one full bob and the
    /// wheels turn exactly -360 degrees. A new clip length needs new factors. The names must match
    /// the children made in Car, and 28 is the body's resting height there.
    /// </summary>
    static readonly StateChart idling = StateChart.Playing(new Clip(0.5f) { Loops = true }
        .Position("Body", time => new(0, 28 + 4 * MathF.Sin(time * 2 * MathF.Tau), 0))
        .Euler("Front", time => new(0, 0, -720 * time))
        .Euler("Back", time => new(0, 0, -720 * time)));

    public static UiRect Build(LogInBonus dialog, float height)
    {
        (dialog.unitDist, dialog.cardInitPos) = (new(DayWidth, 0), new(FirstStop, CardY));
        (dialog.focusScale, dialog.focusedCardPosY) = (new(1.2f), CardY + 60);
        (dialog.scrollDuration, dialog.delayBeforeFocusNextMs, dialog.cardTemplate) = (0.6f, 900, new(Card));

        // Before the first day the car waits a day short of the first stop; the flag stands at the next stop to come.
        (dialog.brumbleParentInitPos, dialog.flagInitPos) = (new(FirstStop - DayWidth, Verge + 90), new(FirstStop + 30, Verge + 150));

        // The last card, too, must be able to scroll to where the first one starts.
        var road = dialog.road = Ui.Box("Road", Screen.Width + (Const.DEFAULT_NUM_OF_LOG_IN_BONUS_ITEM - 1) * DayWidth, height);
        // The road must exist by now, as both size fitters are given it; they start with no width
        // of their own.
        dialog.roadParent = Ui.Element("Contents", new LogInContentsSizeFitter { road = road }).Sized(0, height);
        dialog.cardParent = Ui.Element("Cards", new LogInContentsSizeFitter { road = road }).Sized(0, height);
        return dialog.roadParent.UiRect.Docked(Anchor.BottomLeft).Holding(
            road.Docked(Anchor.BottomLeft).Holding(Scenery(MasterData.Current.LoginBonus.BonusItemList.Count)),
            dialog.cardParent.Docked(Anchor.BottomLeft),
            dialog.flagRect = Ui.Icon("flag", 150).Named("Flag").At(Anchor.BottomLeft).UiRect,
            dialog.brumbleParentRect = Car(dialog).At(Anchor.BottomLeft));
    }

    static IEnumerable<SceneObject> Scenery(int days)
    {
        // The same sum as the road's width in Build, but from the list's count instead of the
        // constant. The two numbers must agree for the scenery to fill the road exactly.
        var length = Screen.Width + (days - 1) * DayWidth;
        for (var x = 0f; x < length; x += TileWidth)
        {
            // Tiles are one unit wider than their step, so neighbours overlap and no seam shows.
            // The hills start at 248, two units below the road's top edge at 250, for the same
            // reason.
            yield return Ui.Picture(Art.Icon("hills"), TileWidth + 1, 200).Docked(Anchor.BottomLeft, x, Verge + RoadHeight - 2);
            yield return Ui.Picture(Art.Icon("road"), TileWidth + 1, RoadHeight).Docked(Anchor.BottomLeft, x, Verge);
        }
        // One unit higher than the verge, to reach under the road's lower edge.
        yield return Ui.Picture(null, length, Verge + 1).Coloured(Palette.Green).Docked(Anchor.BottomLeft);
        for (var day = 1; day <= days; day++)
        {
            var caption = Ui.Caption("LOGIN_BONUS_DAY", 46).Stretched(16, 16, 4, 4);
            caption.Object.Get<Corvaly.LocalizedText>().SetValue("n", $"{day}");
            yield return Ui.Picture(Art.Panel(Palette.Forest, 36), 230, 72)
                .At(Anchor.BottomLeft, FirstStop + (day - 1) * DayWidth, Verge / 2).Holding(caption);
        }
        // One day's distance beyond the last stop: with 7 days the last stop is at 2590 and the
        // trophy at 2940.
        yield return Ui.Icon("trophy", 260).At(Anchor.BottomLeft, FirstStop + days * DayWidth, Verge + RoadHeight + 120);
    }

    /// <summary>
    /// The box has no size, so the parts are placed around a single point. The animator starts
    /// disabled and is handed to the dialog, which holds it to set the car in motion.
    /// </summary>
    static UiRect Car(LogInBonus dialog) => Ui.Box("Car", 0, 0)
        .With(dialog.brumbleSpriteAnimator = new Animator { Controller = idling, Enabled = false })
        .Holding(
            Ui.Picture(Art.Icon("buggy"), 240, 160).Named("Body").At(0, 28),
            Ui.Icon("buggy_wheel", 68).Named("Back").At(-66, -44),
            Ui.Icon("buggy_wheel", 68).Named("Front").At(70, -44));

    static Sprite Face(Colour colour) => RewardArt.Card(new(CardWidth, CardHeight), colour, focusY: CardHeight / 2);

    static SceneObject Card()
    {
        var card = Ui.Element("Day", new LogInBonusCard()).Sized(CardWidth, CardHeight).At(Anchor.BottomLeft);
        (card.normalCardSprite, card.specialCardSprite) = (Face(Palette.Lilac), Face(Palette.Gold));
        // With zero alpha the timer's panel, clock and text all start invisible. Each has its own
        // colour, so all three must be changed to show the timer.
        var clear = Palette.White with { A = 0 };
        return card.Holding(
            card.backLight = Ui.Icon("rays", 700).Coloured(Colour.Clear).With(new Spinner { DegreesPerSecond = new(0, 0, -24) }),
            card.cardImage = Ui.Picture(null, 0, 0).Stretched(),
            card.sample = Ui.Picture(null, 240, 240).At(0, 8),
            card.filterImage = Ui.Picture(Art.Panel(Palette.Navy with { A = 0.25f }, RewardArt.CardRadius), 0, 0).Stretched(),
            card.check = RewardWidgets.Check(110).At(Anchor.TopRight, -24, -24),
            card.timer = Ui.Picture(Art.Panel(Palette.Ink, 34), 262, 68).Named("Timer").At(Anchor.Bottom, 0, 10).Coloured(clear).Holding(
                Ui.Icon("clock", 48).At(-94, 0).Coloured(clear),
                card.time = Ui.Label("", 40).Aligned(Anchor.Left).Sized(186, 52).At(32, 0).Coloured(clear)));
    }
}
