/*
 * Builds the login bonus dialog as a template and hands its pictures, button and scroll view to
 * the LogInBonus component through that component's fields. Template creates the component first,
 * because the panel's size and offset are read from it and BonusRoad.Build needs it too. Landscape
 * then makes the masked, sideways scrolling view that goes into the content box. Panel, title,
 * close button and content start out invisible, and nothing here reveals them.
 */
using App;

namespace Content;

/// <summary>The login bonus's panel: a band across the screen with a sunny landscape in it, through which the road runs.</summary>
static class LoginBonusDialog
{
    const float LandscapeHeight = 900, Rim = 12;

    public static Template Template() => new(() =>
    {
        // The body is parked below the screen for good, so it is empty and the panel lies beside it.
        var dialog = Dialogs.Custom<LogInBonus>(_ => Ui.Box("Body", 0, 0)).Build().Get<LogInBonus>();
        // White with no alpha, so the panel, title and close button cannot be seen until their
        // alpha is raised.
        var clear = Palette.White with { A = 0 };
        dialog.bg = Ui.Picture(Band, dialog.closeBGSize.X, dialog.closeBGSize.Y).Named("Panel").At(0, dialog.bgMoveY).Coloured(clear);
        dialog.bgTransform = dialog.bg.UiRect;
        dialog.bgText = Ui.Picture(Title, 820, 200).Named("Title").At(-24, 0).Coloured(clear);
        dialog.bgTextTransform = dialog.bgText.UiRect;
        dialog.closeButtonImage = Ui.Picture(RewardArt.Stamp("close", Palette.Stop), 112, 112)
            .Named("CloseButton").At(460, 0).Coloured(clear);
        dialog.closeButton = Ui.Pressable(dialog.closeButtonImage).Sounding(BtnSEType.Close).Object.Add<DialogButton>();
        dialog.closeButton.DialogEvent = dialog.closeButton.Object.Add<CloseDialogEvent>();
        // Set after Ui.Pressable has had the image, so that this value is the one that stands and
        // the unseen button takes no presses yet.
        dialog.closeButtonImage.CatchesHits = false;
        // Half the difference in height lines up an edge of the landscape with the same edge of a
        // panel of showBGSize about the same centre, and Rim then moves it past the white strip. A
        // panel 876 high gives (900 - 876) / 2 + 12 = 24.
        dialog.content = Ui.Box("Content", 0, 0).Holding(Landscape(dialog).At(0, (LandscapeHeight - dialog.showBGSize.Y) / 2 + Rim));
        // A y scale of 0 flattens the content to nothing, which hides the whole landscape without
        // touching its colours.
        dialog.content.LocalScale = new(1, 0, 1);
        return dialog.Holding(dialog.bg, dialog.content, dialog.bgText, dialog.closeButton);
    });

    /// <summary>
    /// The white strips above and below the teal are 12 high, the same as Rim, so the two numbers
    /// must change together.
    /// </summary>
    static Sprite Band => Art.Shape(new(40, 100), new(10, 10, 40, 40), $"""
        <rect width="40" height="100" fill="#FFFFFF"/>
        <rect y="12" width="40" height="76" fill="{Art.Hex(Palette.Teal)}"/>
        """);

    static Sprite Title => Drawings.Layered(new(820, 200),
        (Art.Icon("gift"), new(10, 20, 150, 150)),
        (Art.Lettering(() => Ui.TextOf("LOGIN_BONUS_TITLE"), 640, 130, Palette.Yellow), new(160, 35, 640, 130)));

    static ScrollView Landscape(LogInBonus dialog)
    {
        // Must come first, as both the scroll view's content and the last child below are read
        // from this field.
        dialog.contentsParent = BonusRoad.Build(dialog, LandscapeHeight);
        dialog.scrollRect = new() { Content = dialog.contentsParent, ScrollsVertically = false, Limit = ScrollLimit.Clamped };
        var sky = Ui.Picture(Art.Gradient(Palette.Azure, Palette.Ice), Screen.Width, LandscapeHeight).CatchingHits();
        return sky.Named("Landscape").With(new Mask()).Object.Add(dialog.scrollRect).Holding(
            Ui.Picture(Art.Icon("clouds"), Screen.Width, 360).Docked(Anchor.Top, 0, 30),
            dialog.contentsParent);
    }
}
