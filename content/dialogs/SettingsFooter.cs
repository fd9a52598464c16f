using Corvaly;

namespace Content;

/// <summary>The last cell of the settings dialog.</summary>
static class SettingsFooter
{
    const float LinkWidth = 340, LinkHeight = 72;

    public static SceneObject Build()
    {
        var footer = new FooterContent();
        var column = Ui.Column(10,
            footer.officialAccountGroup = Ui.Row(16,
                footer.corvalyButton = Account("MoreGames", "corvaly", Palette.Gold, Ui.Localize(SmallPrint(), "GAME_LIST_TITLE")),
                footer.facebookButton = Account("Facebook", "heart", Palette.Blue),
                footer.twtitterButton = Account("Twitter", "speech", Palette.Cyan),
                footer.instagramButton = Account("Instagram", "camera", Palette.Magenta)),
            footer.termsGroup = Links(
                footer.termsOfServiceButton = Link("SETTINGS_TERMS"),
                footer.privacyPolicyButton = Link("SETTINGS_PRIVACY_POLICY"),
                footer.privacySettingsButton = Link("SETTINGS_PRIVACY"),
                footer.customerSupportButton = Link("SETTINGS_SUPPORT")),
            Ui.Row(40,
                footer.copyrightText = SmallPrint().Aligned(Anchor.Right),
                footer.appVersionText = SmallPrint().Aligned(Anchor.Left)));
        column.Padding = new(0, 0, 24, 0);
        return column.Named(footer.EntryKey).With(footer);
    }

    /// <summary>
    /// Without a caption the object's name is also what the player reads. MoreGames passes a
    /// localized caption, so its name stays internal.
    /// </summary>
    static Button Account(string name, string icon, Colour colour, Text? caption = null)
    {
        const float Width = 180;
        // The disc of 124 and the caption of 40 fill 164 of the 170.
        var place = Ui.Element(name, new InvisibleRaycastTarget()).Sized(Width, 170);
        return Ui.Pressable<SingleClickableButton>(place.Holding(
            Ui.Picture(Art.Disc(colour), 124, 124).Docked(Anchor.Top).Holding(Ui.Icon(icon, 72).At(0, 5)),
            (caption ?? SmallPrint(name)).Sized(Width, 40).Docked(Anchor.Bottom)));
    }

    static GridLayout Links(params SceneObject[] links)
    {
        // Two columns of 340 and a gap of 60 make 740. With an odd number of links, the last one
        // is centred.
        var grid = new GridLayout { Columns = 2, CellSize = new(LinkWidth, LinkHeight), Spacing = new(60, 0), CentresLastRow = true };
        return Ui.Element("Links", grid).With(new SizeFitter { FitsWidth = true, FitsHeight = true }).Holding(links);
    }

    static Button Link(string key)
    {
        var link = Dialogs.Link(key, LinkWidth);
        // Dialogs.Link returns the button, so its text has to be looked up in the tree, even if it
        // is inactive.
        link.Object.GetInTree<Text>(includeInactive: true).FontSize = 34;
        return link;
    }

    static Text SmallPrint(string text = "") => Ui.Plain(text, 28).Coloured(Palette.Slate).Sized(LinkWidth, 40);
}
