using Corvaly;

namespace Content;

/// <summary>What every dialog's template is made of: its own canvas, a catcher of outside touches, and a body.</summary>
public static class Dialogs
{
    public const float CardWidth = Ui.ContentWidth + 2 * SidePadding, HeaderHeight = 164, WideButton = 620;

    const float SidePadding = 60, Spacing = 36, CornerRadius = 56;
    const float TitleHeight = 104, CloseButtonSize = 112;

    /// <summary>
    /// A card as tall as its contents, which are centred one below the other. A <see cref="Ui.Title"/> that comes first
    /// is set on a coloured header. A <see cref="DecisionDialog"/> gets its close button without asking.
    /// </summary>
    public static Template Card<T>(Func<T, IEnumerable<SceneObject>> contents, Colour? header = null) where T : Dialog, new() =>
        Custom<T>(dialog => FittedCard(dialog, [.. contents(dialog)], header ?? Palette.Choice));

    public static Image BlankCard(float height) =>
        Ui.Picture(Art.Card(Palette.White, radius: CornerRadius), CardWidth, height).CatchingHits();

    /// <summary>A dialog with a body of its own making. Where that catches no hits, a touch counts as outside.</summary>
    public static Template Custom<T>(Func<T, SceneObject> body) where T : Dialog, new() => new(() =>
    {
        var dialog = Ui.Element(typeof(T).Name, new T()).Stretched();

        // Some dialogs replace the creation hook that would switch this on, and would then lie under the background.
        dialog.canvas = dialog.Object.Add(new Canvas { OverridesSorting = true });
        dialog.touchProof = Ui.Element("TouchProof", new InvisibleRaycastTarget()).Stretched().With(new ScreenArea());
        dialog.body = body(dialog).UiRect.Named("Body");
        return dialog.Holding(dialog.touchProof, dialog.body);
    });

    /// <summary>The cross in a card's top right corner. List it among the contents, after the title.</summary>
    public static Button CloseButton() => CloseButton<SingleClickableButton>();

    public static T CloseButton<T>() where T : Button, new() => Ui.IconButton<T>("close", Palette.Stop, CloseButtonSize)
        .Named("CloseButton").At(Anchor.TopRight, -HeaderHeight / 2, -HeaderHeight / 2 + Art.Edge / 4).OutOfLayout();

    /// <summary>A pill of the framework's dialogs: one finger only, with the click sound.</summary>
    public static Button Button(string key, Colour colour, float width = 520, float height = 140) =>
        Ui.Button<SingleClickableButton>(key, colour, width: width, height: height);

    /// <summary>Underlined lettering that opens a page.</summary>
    public static Button Link(string key, float width = Ui.ContentWidth)
    {
        const float Height = 76, LineThickness = 3;
        var line = Ui.Picture(null, 0, LineThickness).Named("Underline");
        var lettering = new UnderlineText { underlineGraphic = line, underlineSpace = -4, FontSize = 38, Colour = Palette.Blue };
        var text = Ui.Element("Text", lettering);
        return Ui.Pressable<SingleClickableButton>(
            Ui.Element(key, new InvisibleRaycastTarget()).Sized(width, Height).Holding(Ui.Localize(text, key), line));
    }

    /// <summary>An icon that comes from the framework's dialog atlas.</summary>
    public static Image AtlasIcon(string name, float size = 200)
    {
        var icon = Ui.Picture(null, size, size).Named("Icon");
        return icon.With(new AtlasedSpriteLoader { target = icon, assetReference = new(GFSpriteAtlasService.DialogAtlasKey, name) });
    }

    public static Image Header(UiRect title, Colour colour)
    {
        const float Corner = CornerRadius + 1, Width = 2 * Corner + 20;
        var band = Art.Shape(new(Width, HeaderHeight), new(Corner + 2, Corner + 2, HeaderHeight / 2, HeaderHeight / 2 - 2), $"""
            <path d="M0 {HeaderHeight}V{Corner}A{Corner} {Corner} 0 0 1 {Corner} 0
                     H{Width - Corner}A{Corner} {Corner} 0 0 1 {Width} {Corner}V{HeaderHeight}z"
                  fill="{Art.Hex(colour)}"/>
            <rect y="{HeaderHeight - 10}" width="{Width}" height="10" fill="{Art.Hex(Art.EdgeOf(colour))}"/>
            """);
        return Ui.Picture(band, CardWidth, HeaderHeight).Named("Header")
            .Holding(title.Sized(CardWidth - 2 * HeaderHeight, TitleHeight).At(0, 4));
    }

    static Image FittedCard(Dialog dialog, List<SceneObject> rows, Colour header)
    {
        if (rows is [{ Name: "Title" } title, ..]) rows[0] = Header(title.UiRect, header);
        if (dialog is DecisionDialog decision) rows.Add(decision.closeButton = CloseButton());

        var padding = new Insets(0, 0, rows[0].Name == "Header" ? 0 : SidePadding, SidePadding + Art.Edge);
        var column = new StackLayout { Spacing = Spacing, Padding = padding, Alignment = Anchor.Top };
        return BlankCard(0).With(column, new SizeFitter { FitsHeight = true }).Holding(rows);
    }
}
