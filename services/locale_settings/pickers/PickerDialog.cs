/*
 * Keeps the choices and the selected one for a table that asks this dialog for its rows. The first
 * frame reads both from the derived class and then connects the table, which calls back for count,
 * size and content. A tap on a row runs Select, which repaints the rows and stores the choice.
 */
namespace Corvaly;

/// <summary>A list in which a tap stores a choice at once. It stays open until the user closes it.</summary>
public abstract class PickerDialog<T> : Dialog, ITableViewDataSource where T : notnull
{
    internal TableView tableView = null!;
    internal Button closeButton = null!;

    readonly Subject<Unit> OnClose = new();
    T[] choices = [];
    T selected = default!;

    public Observable<Unit> OnCloseAsObservable() => OnClose;

    public void Select(T choice)
    {
        // Set before the loop, because Highlight compares each row with this field.
        selected = choice;
        foreach (var cell in tableView.GetCells()) Highlight(cell.Object.Get<PickerCell<T>>());
        Store(choice);
    }

    public override void Close()
    {
        base.Close();
        OnClose.OnNext(default);
    }

    public int GetNumberOfCells(TableView table) => choices.Length;

    public Vector2 GetCellSize(TableView table, int index) => table.CellTemplate.UiRect.Size;

    public void ImplementCellContent(TableView table, TableViewCell cell)
    {
        var row = cell.Object.Get<PickerCell<T>>();
        row.Show(choices[cell.Index]);
        Highlight(row);
        row.OnButtonClickedAsObservable().Subscribe(Select).AddTo(row);
    }

    protected abstract T[] GetChoices();

    protected abstract T GetStored();

    protected abstract void Store(T choice);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        (choices, selected) = (GetChoices(), GetStored());
        // Comes after the choices are read: the table asks back through this object, and before
        // that the count is 0.
        tableView.SetDataSource(this);
        OnClickWhileShowing(closeButton, Close);
    }

    /// <summary>
    /// If the stored value is not among the choices, no row is marked.
    /// </summary>
    void Highlight(PickerCell<T> row)
    {
        if (row.Choice.Equals(selected)) row.Select();
        else row.UnSelect();
    }
}
