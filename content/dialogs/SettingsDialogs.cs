/*
 * Builds the settings card and the language and locale pickers, all three around a scrolling table
 * made by Table. The settings table gets bare cells, and the dialog receives a separate set of
 * content templates from Cells, one for each setting and one for the footer. The pickers need no
 * such split: PickerRow makes a cell and its content in one object. Slot gives rows of both kinds
 * the same width and pitch.
 */
using Corvaly;

namespace Content;

/// <summary>The settings dialog and the two pickers that it opens.</summary>
static class SettingsDialogs
{
    /// <summary>
    /// The pitch is the row's height plus the gap to the next: 138 - 124 leaves 14.
    /// </summary>
    const float RowHeight = 124, RowPitch = 138;

    // The list spans the whole card and scrolls under the header, so the card's height can follow the list's.
    public static Template Settings() => Dialogs.Custom<UserSettingsDialog>(dialog =>
    {
        const float TallestCard = 1500;
        var table = Table(Dialogs.CardWidth, TallestCard, new(() => Ui.Element("Cell", new TableViewCell())));
        // The top padding lets the first row start 30 below the header, although the table itself
        // reaches up behind it.
        table.contentPadding = new(0, 0, Dialogs.HeaderHeight + 30, 50);
        table.scrollRect.Limit = ScrollLimit.Clamped;
        // This replaces the place that Table chose, which would lie outside the card, as the table
        // is as wide as the card. Insets of CardWidth - 36 and 24 leave a bar 12 wide, starting
        // below the header.
        table.scrollRect.VerticalScrollbar!.Stretched(Dialogs.CardWidth - 36, 24, table.contentPadding.Top, 70);
        // The header follows the table so that it covers rows scrolled up beneath it, and it
        // catches hits so that those covered rows cannot be pressed.
        var card = Dialogs.BlankCard(TallestCard).Holding(
            table.Stretched(),
            Dialogs.Header(Ui.Title("SETTINGS_TITLE").UiRect, Palette.Choice).CatchingHits().Docked(Anchor.Top),
            dialog.closeButton = Dialogs.CloseButton());
        // The fitter watches the scrolled content, not the table, whose own size comes from the
        // card.
        return card.With(
            dialog.bodyFitter = new() { content = table.scrollRect.Content, maxRatioToScreen = Dialogs.CardWidth / Screen.Width },
            dialog.content = new() { tableView = table, body = card.UiRect, cellContentTemplates = Cells() });
    });

    /// <summary>
    /// Five rows in view make a table 5 × 138 = 690 high.
    /// </summary>
    public static Template Language() => Picker<LanguageDialog, LanguageType>("SETTINGS_LANGUAGE", rowsInView: 5, () =>
    {
        var cell = new LanguageCellContent { text = Ui.Plain("", 50).Aligned(Anchor.Left).Stretched(44, 120, 8, 8) };
        return PickerRow(cell, cell.text);
    });

    // Half a row at the end shows that the list goes on.
    public static Template Locale() => Picker<LocaleDialog, string>("SETTINGS_LOCALE", rowsInView: 8.5f, () =>
    {
        // The flag starts at 24 and is 96 wide, so it ends at 120 and leaves 24 before the name at
        // 144. The right inset of 110 clears the check mark, which reaches 28 + 72 = 100 in from
        // the edge.
        var cell = new LocaleCellContent
        {
            icon = Flag().Docked(Anchor.Left, 24),
            localeName = Ui.Plain("").Aligned(Anchor.Left).Stretched(144, 110, 8, 8),
            spriteAtlas = CountryFlags.Atlas,
        };
        return PickerRow(cell, cell.icon, cell.localeName);
    });

    /// <summary>
    /// The cell's root is named by its content's EntryKey, in Slot or in the footer's own Build, so
    /// a new entry should follow suit.
    /// </summary>
    static Template[] Cells() =>
    [
        new(() => Switch<BGMSetting>("music", "SETTINGS_BGM")),
        new(() => Switch<SESetting>("sound", "SETTINGS_SE")),
        new(() => Switch<VibrationSetting>("vibration", "SETTINGS_VIBRATE")),
        new(() => Switch<PushNotificationSetting>("bell", "SETTINGS_NOTIFICATIONS")),
        new(() =>
        {
            // The same text is the field that shows the language and the graphic that Opener
            // places before the arrow.
            var choice = Ui.Plain("").Coloured(Palette.Blue).Aligned(Anchor.Right).Sized(240, 80);
            return Opener(new LanguageSetting { currentLanguage = choice }, "speech", "SETTINGS_LANGUAGE", choice);
        }),
        new(() =>
        {
            var cell = new LocaleSetting { currentLocale = Flag(), localeList = CountryFlags.Atlas };
            return Opener(cell, "globe", "SETTINGS_LOCALE", cell.currentLocale);
        }),
        new(SettingsFooter.Build),
    ];

    /// <summary>
    /// The content is made first, because its type supplies the EntryKey that names the slot. Here
    /// just the toggle reacts to a press, not the whole row.
    /// </summary>
    static SceneObject Switch<T>(string icon, string key) where T : SettingsToggleContent, new()
    {
        var cell = new T { button = Ui.Toggle("Switch", isOn: true) };
        return Slot(cell.EntryKey, cell, Ui.ListRow(icon, Ui.Localize(Ui.Plain("", 46), key), cell.button));
    }

    /// <summary>A row that shows the present choice and opens a picker.</summary>
    static SceneObject Opener(SettingsButtonContent cell, string icon, string key, Graphic choice)
    {
        const float ArrowRoom = 76;
        // The box is as wide as the choice plus 76: a flag of 96 gives 172, and the arrow of 56
        // then leaves a gap of 20.
        var end = Ui.Box("Choice", choice.UiRect.Size.X + ArrowRoom, RowHeight)
            .Holding(choice.Docked(Anchor.Left), Ui.Icon("next", 56).Docked(Anchor.Right));
        cell.button = Ui.Pressable<SingleClickableButton>(Ui.ListRow(icon, Ui.Localize(Ui.Plain("", 46), key), end).Named(key));
        return Slot(cell.EntryKey, cell, cell.button);
    }

    static Template Picker<TDialog, TChoice>(string titleKey, float rowsInView, Func<SceneObject> row)
        where TDialog : PickerDialog<TChoice>, new() where TChoice : notnull => Dialogs.Card<TDialog>(dialog =>
    [
        Ui.Title(titleKey),
        dialog.tableView = Table(Ui.ContentWidth, rowsInView * RowPitch, new(row)),
        dialog.closeButton = Dialogs.CloseButton(),
    ]);

    /// <summary>
    /// The cell must come with its texts and icons already set; this adds the colours, the mark and
    /// the button. The mark goes in ahead of the contents, so they lie over it.
    /// </summary>
    static SceneObject PickerRow<T>(PickerCell<T> cell, params SceneObject[] contents) where T : notnull
    {
        (cell.normalColor, cell.selectedColor) = (Palette.Ink, Palette.Forest);
        cell.selectedMark = Ui.Picture(Art.Frame(Palette.Go, 32, 8), 0, 0).Named("Chosen").Stretched()
            .Holding(Ui.Icon("check", 72).Docked(Anchor.Right, -28));
        cell.button = Ui.Pressable<SingleClickableButton>(
            Ui.Picture(Art.Panel(Palette.Cloud), Ui.ContentWidth, RowHeight).Named("Row").Holding([cell.selectedMark, .. contents]));
        return Slot("Cell", cell, cell.button).With(new TableViewCell());
    }

    /// <summary>A row with the gap that keeps it from its neighbours.</summary>
    static SceneObject Slot(string name, Component cell, SceneObject row) =>
        Ui.Element(name, cell).Sized(Ui.ContentWidth, RowPitch).Holding(row);

    /// <summary>It keeps no cache, or rows would come back with a stale highlight.</summary>
    static TableView Table(float width, float height, Template cell)
    {
        var scroll = Ui.Scroll<SingleTouchScrollRect>(width, height, Ui.Box("Content", width, height));
        // Insets of width + 20 and -32 put a bar 12 wide outside the view, 20 beyond its right
        // edge.
        scroll.VerticalScrollbar!.Stretched(width + 20, -32, 0, 0);
        return scroll.Object.Add(new TableView { scrollRect = scroll, cellTemplate = cell });
    }

    /// <summary>
    /// The globe is what shows until another sprite is set.
    /// </summary>
    static Image Flag() => Ui.Picture(Art.Icon("globe"), 96, 96).Named("Flag");
}
