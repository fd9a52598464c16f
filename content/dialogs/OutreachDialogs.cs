/*
 * Builds the cards for the game list, for sharing and for support, as templates whose content
 * comes from a lambda. Inside the lambda a control is assigned to a field of the dialog at the
 * very spot where it enters the layout, so the dialog gets its references without searching the
 * tree. Calling connects a click to an action, and Cross uses it to close the dialog. A button
 * that is merely assigned gets no handler here.
 */
using System.Text.RegularExpressions;
using Corvaly;
using Corvaly.Support;
using static Corvaly.ShareButtonGroup;

namespace Content;

/// <summary>The dialogs that lead out of the game: to the maker's other games, to the share sheet, and to support.</summary>
static class OutreachDialogs
{
    /// <summary>
    /// The inner list is stored in gameIcons and then spread into the grid, so the dialog and the
    /// grid hold the same icons, in the order of the enum.
    /// </summary>
    public static Template GameList() => Dialogs.Card<GameListDialog>(dialog =>
    [
        Ui.Title("GAME_LIST_TITLE"),
        Ui.Element("Games", new GridLayout { Columns = 3, CellSize = new(240, 276), Spacing = new(30, 24) })
            .With(new SizeFitter { FitsWidth = true, FitsHeight = true })
            .Holding([.. dialog.gameIcons = [.. Enum.GetValues<GameTitle>().Select(Game)]]),
        Ui.Row(16,
            Ui.Picture(MakerArt.GameList.Find(MakerArt.LogoName), 96, 96),
            Ui.Plain("<b>Corvaly</b>", 60).Coloured(Palette.Navy).Sized(240, 96)),
        Cross(dialog),
    ], Palette.Purple);

    /// <summary>
    /// What is hidden is the column around the title and the one around the description, while the
    /// dialog's fields point at the texts inside. Showing a text therefore takes showing its column
    /// too.
    /// </summary>
    public static Template Share() => Dialogs.Card<ShareDialog>(dialog =>
    [
        Ui.Title("SHARE_OTHER"),
        Ui.Column(0, dialog.titleText = Ui.Plain("", 56)).Hidden(),
        dialog.contents = Ui.Column(0),
        Ui.Column(0, dialog.descriptionText = Ui.Paragraph()).Hidden(),
        dialog.shareButtonGroup = ShareButtons(dialog),
        Cross(dialog),
    ]);

    /// <summary>
    /// The two handlers are bound to this dialog as the card is built, so each built dialog answers
    /// its own buttons.
    /// </summary>
    public static Template Support() => Dialogs.Card<SupportDialog>(dialog =>
    [
        Ui.Title("SETTINGS_SUPPORT"),
        Ui.Icon("mail"),
        Ui.Paragraph("SUPPORT_MESSAGE"),
        dialog.listButton = Calling(dialog.OnSelectedListButton, Ui.Pressable<SingleClickableButton>(
            Ui.ListRow("speech", dialog.listButtonText = Ui.Plain(Ui.TextOf("SUPPORT_CHOOSE"), 46), Ui.Icon("next", 56))
                .Named("Topic"))),
        dialog.sendButton = Calling(dialog.OnSelectedSendSupportButton,
            Dialogs.Button("SUPPORT_WRITE", Palette.Go, Dialogs.WideButton)),
        Cross(dialog),
    ]);

    public static Template SupportTopics() => Dialogs.Card<SelectListDialog>(dialog =>
    [
        Ui.Title("SUPPORT_TOPICS"),
        TopicList(dialog),
        Cross(dialog),
    ]);

    public static Template MailConfirm() => Dialogs.Card<MailConfirmDialog>(dialog =>
    [
        Ui.Title("SUPPORT_WRITE"),
        Ui.Icon("pencil"),
        Ui.Paragraph("SUPPORT_CONFIRM_MESSAGE"),
        dialog.confirmButton = Dialogs.Button("SUPPORT_CONFIRM", Palette.Go, Dialogs.WideButton),
        Cross(dialog),
    ]);

    /// <summary>
    /// The button's own object carries both components. GameInfo has to be made first, because
    /// GameIcon refers to it.
    /// </summary>
    static GameIcon Game(GameTitle title)
    {
        // PuddlePop gives a page that ends in "puddle_pop", and both stores get that same page.
        var page = $"https://store.example.com/apps/com.corvaly.{MakerArt.FileNameOf($"{title}")}";
        // The pattern finds a capital that does not start a word and puts a space before it, so
        // "PuddlePop" is captioned "Puddle Pop". Capitals in a row would be parted as well.
        var button = Ui.Pressable<SingleClickableButton>(Ui.Element($"{title}", new InvisibleRaycastTarget()).Holding(
            Ui.Picture(MakerArt.GameList.Find($"{title}"), 220, 220).Docked(Anchor.Top),
            Ui.Plain(Regex.Replace($"{title}", @"\B[A-Z]", " $0"), 34).Sized(240, 48).Docked(Anchor.Bottom)));
        var info = button.Object.Add(new GameInfo { title = title, iOSStoreURL = page, androidStoreURL = page });
        return button.Object.Add(new GameIcon { gameButton = button, gameInfo = info });
    }

    /// <summary>
    /// Besides returning the row of buttons, it sets the dialog's thumbnail template.
    /// </summary>
    static ShareButtonGroup ShareButtons(ShareDialog dialog)
    {
        dialog.thumbnailViewTemplate = new(() =>
        {
            // The view is held in a local because its thumbnail field must point at the picture
            // that is placed inside it.
            var view = Ui.Element("Thumbnail", new ThumbnailView()).Sized(520, 520);
            return view.Holding(view.thumbnail = Ui.Element("Picture", new RawImage()).Sized(520, 520));
        });
        ShareButtonKeyValue[] originals =
        [
            Original(ButtonType.Facebook, "heart", Palette.Blue),
            Original(ButtonType.Twitter, "speech", Palette.Cyan),
            Original(ButtonType.Instagram, "camera", Palette.Magenta),
            Original(ButtonType.Weibo, "star", Palette.Red),
            Original(ButtonType.Android, "share", Palette.Go),
        ];
        // The hidden originals sit in the row and also serve as the group's templates, so they
        // must stay alive as long as the group does.
        return Ui.Row(16, [.. originals.Select(pair => pair.button)])
            .Object.Add(new ShareButtonGroup { shareButtonTemplates = originals });

        static ShareButtonKeyValue Original(ButtonType type, string icon, Colour colour) =>
            new(type, Ui.IconButton<SingleClickableButton>(icon, colour).Named($"{type}").Hidden());
    }

    /// <summary>
    /// The column starts with no topics, just the header and the footer; a topic's row comes from
    /// the cell template.
    /// </summary>
    static SceneObject TopicList(SelectListDialog dialog)
    {
        dialog.selectListCellTemplate = new(() =>
        {
            // The text is made before the row, since both the row's picture and the SelectListCell
            // need it.
            var text = Ui.Plain("", 46).Stretched(24);
            var row = Ui.Pressable<SingleClickableButton>(
                Ui.Picture(Art.Panel(Palette.Cloud), Ui.ContentWidth, 124).Named("Row").Holding(text));
            return row.With(new SelectListCell { button = row, text = text });
        });
        return dialog.content = Ui.Column(14,
            dialog.header = Ui.Localize(Ui.Plain(""), "SUPPORT_CHOOSE").Sized(Ui.ContentWidth, 72),
            dialog.footer = Ui.Localize(Ui.Plain("", 34), "SUPPORT_LANGUAGES").Coloured(Palette.Slate).Sized(Ui.ContentWidth, 64));
    }

    /// <summary>For dialogs that have no close button of their own, and close only by a touch outside or the back key.</summary>
    static Button Cross(Dialog dialog) => Calling(() =>
    {
        // A tap that arrives while the dialog is not showing does nothing, so Close is not called
        // out of turn.
        if (dialog.IsShowing) dialog.Close();
    }, Dialogs.CloseButton());

    /// <summary>
    /// It returns the button it was given, which lets the wiring stand inside an assignment or a
    /// list of contents.
    /// </summary>
    static Button Calling(Action action, Button button)
    {
        button.Clicked.Subscribe(_ => action());
        return button;
    }
}
