/*
 * Builds four dialogs, each by giving Card a title and a function that makes the rows in between.
 * That function also stores the controls it makes in the dialog's fields. Choices serves the two
 * dialogs that pick from a grid, and NumberEntry the two that take a number.
 */
using App;
using Corvaly;

namespace Content;

/// <summary>The dialogs of the game's debug page. Only developers read them, so their texts are not translated.</summary>
static class DebugDialogs
{
    const float ChoiceHeight = 104, ChoiceSpacing = 18, LongestList = 1040;
    const int LongestNumber = 8;

    /// <summary>The menu stays open behind them, and the order between is for the background that dims it.</summary>
    const int AboveDebugMenu = DebugMenuService.DefaultSortingOrder + 2;

    static readonly Template choice = new(() => Ui.Box("Choice", 0, 0).Holding(
        Ui.Pressable(Ui.Picture(Art.Pill(Palette.Choice), 0, 0).Named("Button").Stretched())
            .Holding(Ui.Label("", 44).Stretched(20, 20, 8, 8 + Art.Edge))));

    public static Template StageSelect() => Card<StageSelectDialog>("Stage", dialog =>
    {
        // The list gets the same test that the count below uses; the grid's height is right only
        // while the two agree.
        dialog.stageList = new() { isChallenge = StageCatalog.IsChallenge };
        var count = MasterData.Current.Stages.Stages.Count(stage => !StageCatalog.IsChallenge(stage.Id));
        return [Choices(dialog.stageList, columns: 3, count)];
    });

    public static Template StartFormation() => Card<StartFormationSelectDialog>("Start grid", dialog =>
    {
        var formations = MasterData.Current.Formations;
        return [Choices(dialog.formationList = new() { startFormationList = formations }, columns: 2, formations.FormationList.Count)];
    });

    public static Template RivalCount() => Card<NumberOfCPChangeDialog>("Rivals", dialog =>
    {
        // NumberEntry must run first, because it assigns the changeNumButton that the next line
        // extends.
        var rows = NumberEntry(dialog, $"How many, from 0 to {Const.MAX_NUMBER_OF_CP}?");
        dialog.changeNumButton.DialogEvent = dialog.changeNumButton.Object.Add<NumberOfCPChangeEvent>();
        return rows;
    });

    public static Template RivalLevel() => Card<NPCLevelChangeDialog>("Rivals' level", dialog =>
        NumberEntry(dialog, $"From {NPCLevelChangeDialog.MinLevel}, the slowest, to {NPCLevelChangeDialog.MaxLevel}."));

    /// <summary>
    /// The label must come first and be named "Title", or FittedCard would not set it on the
    /// coloured header.
    /// </summary>
    static Template Card<T>(string title, Func<T, SceneObject[]> contents) where T : DebugDialog, new() => Dialogs.Card<T>(dialog =>
    {
        dialog.SortingOrder = AboveDebugMenu;
        return [Ui.Label(title, 76).Named("Title"), .. contents(dialog), dialog.closeButton = Dialogs.CloseButton()];
    }, Palette.Slate);

    static ScrollView Choices(ChoiceButtons buttons, int columns, int count)
    {
        buttons.originButton = choice;
        // Each column is reckoned with one gap, and the surplus last gap is taken off again, so
        // columns and gaps fill ContentWidth exactly.
        var width = (Ui.ContentWidth + ChoiceSpacing) / columns - ChoiceSpacing;
        // The integer division rounds up to whole rows: 7 choices in 3 columns make 3 rows, 3 *
        // 122 - 18 = 348 high. Eight rows (958) fit within LongestList; nine (1080) have to
        // scroll. An empty list gives -18, which the Clamp below raises to 0 for the view.
        var height = (count + columns - 1) / columns * (ChoiceHeight + ChoiceSpacing) - ChoiceSpacing;
        var grid = new GridLayout { Columns = columns, CellSize = new(width, ChoiceHeight), Spacing = new(ChoiceSpacing) };
        var content = Ui.Box("Choices", Ui.ContentWidth, height).With(buttons, grid);
        return Ui.Scroll(Ui.ContentWidth, Math.Clamp(height, 0, LongestList), content);
    }

    static SceneObject[] NumberEntry(NumberDialog dialog, string hint) =>
    [
        Ui.Plain(hint),
        Ui.Picture(Art.Panel(Palette.Silver, 66), 432, 132)
            .Holding(dialog.numberInput = Ui.TextField(420, 120, LongestNumber).Named("Number")),
        dialog.changeNumButton = Dialogs.Button("DIALOG_OK", Palette.Go).Object.Add<DialogButton>(),
    ];
}
