/*
 * Builds the dialog in its closed state and stores in ChallengeRaceDialog the pieces that it
 * moves, fades and fills. The background is the root, and its mask clips both the content and the
 * header. Row adds the sideways pager, whose list is given the card template from which to make
 * its buttons.
 */
using App;

namespace Content;

/// <summary>The full-screen list of challenge races: a header, and under it a row of <see cref="ChallengeCard"/>s.</summary>
static class ChallengeDialog
{
    /// <summary>
    /// Gutter is what remains at each side of a centred page: on a screen 1080 wide it would be
    /// 130, which makes the row's padding 105 and 100.
    /// </summary>
    const float HeaderHeight = 200, RowHeight = 1600, RowY = -40, Gutter = (Screen.Width - ChallengeCard.PageWidth) / 2;

    /// <summary>With the pager's own offsets, these centre every page but the first and the last.</summary>
    static readonly Insets rowPadding = new(Gutter - 25, Gutter - 30, 0, 0);

    public static Template Template() => Dialogs.Custom<ChallengeRaceDialog>(dialog =>
    {
        var clear = Palette.White with { A = 0 };
        // The closed size equals the size the background is built with below, so the two must
        // change together.
        dialog.closeBGSize = new(Screen.Width, HeaderHeight);
        dialog.bg = Ui.Picture(Backdrop, Screen.Width, HeaderHeight).At(0, dialog.bgMoveY).Coloured(clear).CatchingHits();
        dialog.bg.HidesWhatIsBehind = true;
        dialog.bgTransform = dialog.bg.UiRect;
        dialog.content = Ui.Box("Content", 0, 0)
            .Holding(Ui.Icon("rays", 2400).Coloured(Palette.White with { A = 0.22f }), Row(dialog));
        // Zero height keeps the content out of sight at first, as zero alpha does for the
        // background and the close button. All three have to be brought back when the dialog
        // opens.
        dialog.content.LocalScale = new(1, 0, 1);
        dialog.closeButtonImage = Ui.Picture(RewardArt.Stamp("close", Palette.Stop), 120, 120)
            .Named("CloseButton").Coloured(clear);
        dialog.closeButton = Ui.Pressable(dialog.closeButtonImage).Docked(Anchor.Right, -Ui.Margin).Sounding(BtnSEType.Close);
        dialog.headerTransform = Ui.Box("Header", Screen.Width, HeaderHeight).Holding(
            Ui.Icon("trophy", 130).Docked(Anchor.Left, Ui.Margin),
            Ui.Caption("CHALLENGE_TITLE", 96).Sized(700, 130).Coloured(Palette.Yellow),
            dialog.closeButton);
        return dialog.bg.With(new Mask()).Holding(dialog.content, dialog.headerTransform);
    });

    static Sprite Backdrop => Art.Gradient(Palette.Navy, Palette.Azure);

    static ChallengeRaceScrollView Row(ChallengeRaceDialog dialog)
    {
        dialog.stageButtonList = new() { originButton = ChallengeCard.Template };
        var cards = Ui.Element("Races", dialog.stageButtonList)
            .With(new StackLayout { Direction = Axis.X, Padding = rowPadding, Alignment = Anchor.Left })
            .With(new SizeFitter { FitsWidth = true })
            .Sized(0, RowHeight).Docked(Anchor.Left);

        // The pager places the cards from the view's pivot, so that lies at its left edge.
        dialog.scrollView = new() { Content = cards.UiRect, ScrollsHorizontally = true, ScrollsVertically = false };
        // The content box has no size and sits in the middle, so half a screen to the left brings
        // the pager's left edge to the screen's.
        return Ui.Element("Pager", dialog.scrollView).With(new Image { Colour = Colour.Clear }).Sized(Screen.Width, RowHeight)
            .Docked(Anchor.Left, -Screen.Width / 2, RowY).Holding(cards);
    }
}
