namespace App;

/// <summary>A cell for each item of one category. The "Button" of a cell carries the event that a tap sends.</summary>
public abstract class CellList : Component
{
    public const string ButtonName = "Button";

    /// <summary>A list with no more items than the first number is padded to the second.</summary>
    const int MostItemsPadded = 15, PaddedLength = 17;

    internal Template originButton = null!;

    readonly List<DialogButton> dialogButtons = [];

    protected static DriverCustomizeStatusManager Outfit => DriverCustomizeStatusManager.Instance();

    public IReadOnlyList<DialogButton> GetDialogButtons() => dialogButtons;

    protected static IEnumerable<int> LoginBonusIds(RewardType type) =>
        LoginBonusItemDataManager.Instance().getMyItemDataList(type).Select(bonus => bonus.ItemId);

    /// <summary>In display order, and each once, however many sources it is owned through.</summary>
    protected static IEnumerable<T> OwnedAmong<T>(IEnumerable<T> records, IEnumerable<int> ownedIds) where T : IItemData =>
        records.IntersectBy(ownedIds, record => record.Id).OrderBy(record => record.SortId);

    /// <summary>The cell is named after its template and the item: "Wing12".</summary>
    protected T AddCell<T>(int id, T choice) where T : CellEvent
    {
        var cell = originButton.Instantiate(Object);
        cell.Name += id;
        (choice.Id, choice.Parent) = (id, cell);
        dialogButtons.Add(cell.Child(ButtonName).With(choice).Add(new DialogButton { DialogEvent = choice }));
        return choice;
    }

    /// <summary>Pads a short list with blank cells, which promise more to collect, and gives their "Button" children.</summary>
    protected List<SceneObject> AddFillers()
    {
        var count = dialogButtons.Count > MostItemsPadded ? 0 : PaddedLength - dialogButtons.Count;
        List<SceneObject> faces = [.. Enumerable.Range(0, count).Select(_ => originButton.Instantiate(Object).Child(ButtonName))];
        faces.ForEach(face => face.Get<Button>().Enabled = false);
        return faces;
    }

    protected void RemoveCells()
    {
        dialogButtons.Clear();
        foreach (var cell in Object.Children)
        {
            // Hidden as well, or it would keep its place in the grid for the rest of the frame.
            cell.Active = false;
            cell.Destroy();
        }
    }
}
