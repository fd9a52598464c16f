namespace App;

public enum Direction { Vertical, Horizontal }

/// <summary>Beside a <see cref="StageNumScrollView"/>, to finish its set-up and to hear of the cells that it moves.</summary>
public interface IInfiniteScrollSetup
{
    void OnPostSetupItems();
    void OnUpdateItem(int index, SceneObject cell);
}

/// <summary>An endless row of stage numbers in a scroll view: a cell that leaves at one end comes in at the other.</summary>
public sealed class StageNumScrollView : Component
{
    /// <summary>How far right the row can be pulled.</summary>
    const float RightmostX = 150;

    /// <summary>So many cells stand before the selected one, and stay there before the first is moved to the end.</summary>
    const int LeadingCells = 2;

    internal UiRect itemPrototype = null!;
    internal Direction direction;
    internal int cellSize = 75;

    readonly LinkedList<StageNumber> itemList = [];

    /// <summary>The slot of the first cell.</summary>
    int currentItemNo;

    public Subject<(int Index, SceneObject Cell)> onUpdateItem { get; } = new();

    public float anchoredPosition => IsHorizontal ? UiRect.AnchoredPosition.X : -UiRect.AnchoredPosition.Y;
    public float itemScale => IsHorizontal ? itemPrototype.Size.X : itemPrototype.Size.Y;

    bool IsHorizontal => direction == Direction.Horizontal;
    ScrollView Scroll => Object.GetInParents<ScrollView>();

    /// <summary>Where the first cell lies in the view, along the row.</summary>
    float Lead => anchoredPosition + itemScale * currentItemNo;

    public void Setup(IEnumerable<StageStatusData> datas)
    {
        SetEnableScroll(true);
        Scroll.Content = UiRect;
        itemPrototype.Object.Active = false;
        foreach (var (slot, data) in datas.Index())
        {
            var cell = itemPrototype.Object.Copy(Object).GetInTree<StageNumber>();
            (cell.Object.Name, cell.Object.Active) = (FormattableString.Invariant($"{slot}"), true);
            Place(itemList.AddLast(cell).Value, slot);
            cell.UpdateItem(data);
        }
        foreach (var setup in Object.Components.OfType<IInfiniteScrollSetup>()) setup.OnPostSetupItems();
    }

    public void Focus(int index)
    {
        UiRect.AnchoredPosition = UiRect.AnchoredPosition with { X = (LeadingCells - index) * cellSize };
        Select(index);
    }

    public void SetEnableScroll(bool enable) =>
        (Scroll.ScrollsHorizontally, Scroll.ScrollsVertically) = (enable && IsHorizontal, enable && !IsHorizontal);

    protected override void OnFrame()
    {
        if (itemList.Count == 0) return;
        if (UiRect.AnchoredPosition.X > RightmostX)
        {
            UiRect.AnchoredPosition = UiRect.AnchoredPosition with { X = RightmostX };
            return;
        }
        var selected = Math.Max(0, LeadingCells * cellSize - (int)UiRect.AnchoredPosition.X) / cellSize % itemList.Count;
        while (Lead < -LeadingCells * itemScale) Move(itemList.First!, itemList.AddLast, currentItemNo++ + itemList.Count);
        while (Lead > 0) Move(itemList.Last!, itemList.AddFirst, --currentItemNo);
        Select(selected);

        void Move(LinkedListNode<StageNumber> cell, Action<LinkedListNode<StageNumber>> add, int slot)
        {
            itemList.Remove(cell);
            add(cell);
            Place(cell.Value, slot);
            onUpdateItem.OnNext((selected, cell.Value));
        }
    }

    void Place(StageNumber cell, int slot) =>
        cell.UiRect.AnchoredPosition = itemScale * slot * (IsHorizontal ? Vector2.UnitX : -Vector2.UnitY);

    void Select(int index)
    {
        foreach (var cell in itemList) cell.UpdateStatus(index);
    }
}
