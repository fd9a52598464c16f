/*
 * Checks the table, toggle and button widgets by laying them out in a running scene and touching
 * them with simulated fingers. The table tests share one layout, built by Table: a view of 500 by
 * 500 over ten cells of 100 each, with a padding of 20. Rows supplies the cells and records each
 * filling, which shows whether a cell was reused or filled anew.
 */
using Content;
using Corvaly;

namespace Tests;

public class WidgetTests
{
    static readonly Vector2 middle = Screen.Size / 2;

    [Theory]
    [InlineData(TableView.Direction.TopToBottom, 0, -1)]
    [InlineData(TableView.Direction.BottomToTop, 0, 1)]
    [InlineData(TableView.Direction.LeftToRight, 1, 0)]
    [InlineData(TableView.Direction.RightToLeft, -1, 0)]
    public void A_table_holds_only_the_cells_in_view(TableView.Direction direction, float wayX, float wayY)
    {
        using var run = new TestRun();
        var (table, way) = (Table(direction, new Rows()), new Vector2(wayX, wayY));
        // Cell i covers 20 + 100i to 120 + 100i along the scroll. A view from 0 to 500 thus
        // reaches cell 4, which begins at 420, but not cell 5 at 520.
        Assert.Equal([0, 1, 2, 3, 4], Indices(table));
        // The first cell's centre lies 20 + 50 = 70 inside the edge, and the edge is 250 from the
        // middle: 250 - 70 = 180.
        Assert.Equal(middle + way * -180, table.GetCellAtIndex(0)!.UiRect.ScreenArea.Centre);

        // The offset is positive whichever way the table runs, hence Abs. The view now covers 250
        // to 750, from cell 2 (220 to 320) to cell 7 (720 to 820).
        table.SetOffset(Vector2.Abs(way) * 250);
        Assert.Equal([2, 3, 4, 5, 6, 7], Indices(table));

        int[]? onArrival = null;
        // The cells are read inside the callback, so they must already be in place when the
        // arrival is told.
        table.ScrollTo(4, 0.2f, () => onArrival = Indices(table));
        run.Seconds(0.3);
        Assert.Equal([4, 5, 6, 7, 8, 9], onArrival!);
        Assert.Equal(ScrollLimit.Elastic, table.ScrollRect.Limit);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_cached_cell_comes_back_without_being_filled_again(bool useCache, int fills)
    {
        using var run = new TestRun();
        var rows = new Rows();
        var table = Table(TableView.Direction.TopToBottom, rows, useCache);
        // Cell 4 begins at 420, well past the end of cell 0 at 120, so cell 0 leaves the view and
        // has to be brought back.
        table.SetOffsetByIndex(4);
        table.SetOffsetByIndex(0);
        Assert.Equal(fills, rows.Filled.Count(index => index == 0));
        Assert.True(table.GetCellAtIndex(0)!.IsRunning);
    }

    [Fact]
    public void A_list_follows_one_finger_at_a_time_and_a_tap_does_not_keep_it()
    {
        using var run = new TestRun();
        var table = Table(TableView.Direction.TopToBottom, new Rows());
        Touch Finger(int id, float up) => new(id, middle + new Vector2(0, up));

        // Finger 0 came first and stays still, so the list belongs to it and the 120 that finger 1
        // travels must not count.
        for (var up = 0; up <= 120; up += 20) run.Hold(Finger(0, 0), Finger(1, up));
        run.Hold();
        Assert.Equal(0, table.GetOffset().Y);

        // With both fingers lifted the list is free again. The finger travels 120 and the list
        // 100, one step of 20 less.
        for (var up = 0; up <= 120; up += 20) run.Hold(Finger(1, up));
        Assert.Equal(100, table.GetOffset().Y, tolerance: 1);
    }

    [Fact]
    public void A_toggle_ends_up_showing_its_state_however_it_was_switched()
    {
        using var run = new TestRun();
        var toggle = Ui.Toggle("Music");
        Scenes.Active.Add(Ui.Root(toggle));
        using var changes = toggle.OnClickAsObservable().ToLiveList();

        toggle.IsOn = true;
        run.TapOn("Music/On");
        // Neither half may run while the switch is under way, and the next lines change the state
        // in just that moment.
        Assert.False(toggle.onButton.IsRunning || toggle.offButton.IsRunning);
        toggle.IsOn = true;
        run.TapOn("Music/On");
        run.Seconds(0.5);

        // Changes made by code and by taps are both reported, in turn.
        Assert.Equal([true, false, true, false], changes);
        Assert.Equal(["Off"], toggle.Object.Children.Where(child => child.Active).Select(child => child.Name));
    }

    [Fact]
    public void A_single_click_button_ignores_two_fingers_and_blocks_are_counted()
    {
        using var run = new TestRun();
        var button = Dialogs.Button("DIALOG_OK", Palette.Go);
        Scenes.Active.Add(Ui.Root(button));
        using var clicks = button.Clicked.ToLiveList();
        run.Hold(new(0, middle), new(1, middle));
        run.Hold();

        var blocks = ServiceLocator.Get<TouchBlockService>();
        blocks.BlockGlobal();
        // Two blocks and one release leave one block standing, so the tap below must not get
        // through.
        blocks.BlockGlobal();
        blocks.UnblockGlobal();
        run.TapAt(middle);
        Assert.Empty(clicks);

        blocks.UnblockGlobal();
        run.TapAt(middle);
        Assert.Single(clicks);
    }

    /// <summary>
    /// Sorted, so the tests don't depend on the order in which the table keeps its cells.
    /// </summary>
    static int[] Indices(TableView table) => [.. table.GetCells().Select(cell => cell.Index).Order()];

    static TableView Table(TableView.Direction direction, Rows rows, bool useCache = false)
    {
        var scroll = Ui.Scroll<SingleTouchScrollRect>(500, 500, Ui.Box("Content", 500, 500));
        var table = scroll.Object.Add(new TableView
        {
            direction = direction,
            useCache = useCache,
            contentPadding = new(20),
            scrollRect = scroll,
            cellTemplate = new(() => Ui.Element("Cell", new TableViewCell())),
        });
        Scenes.Active.Add(Ui.Root(table));
        table.SetDataSource(rows);
        return table;
    }

    sealed class Rows : ITableViewDataSource
    {
        public List<int> Filled { get; } = [];

        public int GetNumberOfCells(TableView tableView) => 10;

        public Vector2 GetCellSize(TableView tableView, int index) => new(100);

        public void ImplementCellContent(TableView tableView, TableViewCell cell) => Filled.Add(cell.Index);
    }
}
