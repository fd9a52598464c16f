namespace Corvaly;

/// <summary>Tells a <see cref="TableView"/> what to show.</summary>
public interface ITableViewDataSource
{
    int GetNumberOfCells(TableView tableView);

    Vector2 GetCellSize(TableView tableView, int index);

    /// <summary>Fills a new cell for its index.</summary>
    void ImplementCellContent(TableView tableView, TableViewCell cell);
}

/// <summary>The root of one cell of a <see cref="TableView"/>.</summary>
public class TableViewCell : Component
{
    public const int InvalidIndex = -1;

    public int Index { get; set; } = InvalidIndex;
}
