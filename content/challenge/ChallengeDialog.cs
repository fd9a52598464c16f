using App;

namespace Content;

/// <summary>The full-screen list of challenge races: a header, and under it a row of <see cref="ChallengeCard"/>s.</summary>
static class ChallengeDialog
{
    const float HeaderHeight = 200, RowHeight = 1600, RowY = -40;

    /// <summary>With the pager's own offsets, these centre every page but the first and the last.</summary>
    static readonly Insets rowPadding = new((Screen.Width - ChallengeCard.PageWidth) / 2 - 25, (Screen.Width - ChallengeCard.PageWidth) / 2 - 30, 0, 0);

    public static Template Template() => Dialogs.Custom<ChallengeRaceDialog>(dialog =>
    {
        dialog.closeBGSize = new(Screen.Width, HeaderHeight);
        dialog.bg = Ui.Picture(Backdrop, Screen.Width, HeaderHeight).At(0, dialog.bgMoveY).Coloured(Palette.White with { A = 0 }).CatchingHits();
        dialog.bg.HidesWhatIsBehind = true;
        dialog.bgTransform = dialog.bg.UiRect;
        dialog.content = Ui.Box("Content", 0, 0).Holding(Ui.Icon("rays", 2400).Coloured(Palette.White with { A = 0.22f }), Row(dialog));
        dialog.content.LocalScale = new(1, 0, 1);
        dialog.closeButtonImage = Ui.Picture(RewardArt.Stamp("close", Palette.Stop), 120, 120).Named("CloseButton").Coloured(Palette.White with { A = 0 });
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
        var cards = dialog.stageButtonList = Ui.Element("Races", new ChallengeRaceStageButtonList { originButton = ChallengeCard.Template })
            .With(new StackLayout { Direction = Axis.X, Padding = rowPadding, Alignment = Anchor.Left }, new SizeFitter { FitsWidth = true })
            .Sized(0, RowHeight).Docked(Anchor.Left);

        // The pager places the cards from the view's pivot, so that lies at its left edge.
        dialog.scrollView = Ui.Element("Pager", new ChallengeRaceScrollView { Content = cards.UiRect, ScrollsHorizontally = true, ScrollsVertically = false });
        return dialog.scrollView.With(new Image { Colour = Colour.Clear }).Sized(Screen.Width, RowHeight)
            .Docked(Anchor.Left, -Screen.Width / 2, RowY).Holding(cards);
    }
}
